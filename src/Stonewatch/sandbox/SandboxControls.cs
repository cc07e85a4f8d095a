using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Sandbox;

/// <summary>Wires the sandbox's widgets: each ease button runs the marker along the track; the toggle pauses.</summary>
public sealed class SandboxControls : Behaviour
{
    private const float run_seconds = 1.2f;

    private Sprite marker = null!;
    private Sprite track = null!;
    private Label easeLabel = null!;
    private Label dragLabel = null!;
    private Tweener? run;

    public override void Awake()
    {
        marker = Find<Sprite>("Ui/Panel_Ease/Track/Spr_Marker");
        track = Find<Sprite>("Ui/Panel_Ease/Track");
        easeLabel = Find<Label>("Ui/Panel_Ease/Lbl_Ease");
        dragLabel = Find<Label>("Ui/Panel_Drag/Lbl_Drag");
        foreach (var ease in SandboxScreen.ShownEases)
        {
            Find<Button>("Ui/Panel_Ease/Btn_" + ease).Clicked += () => RunMarker(ease);
        }
        Find<Toggle>("Ui/Tgl_Pause").Changed += paused => Time.timeScale = paused ? 0f : 1f;
        var item = Find<DragItem>("Ui/Panel_Drag/Slot_A/Drag_Item");
        item.Dropped += target => dragLabel.Text = $"[7CFC7C]{target.name}[-]에 놓음 · dropped on {target.name}";
        item.DragCancelled += _ => dragLabel.Text = "[FF7070]취소[-] · cancelled";
    }

    public override void Start() => marker.transform.localPosition = TrackPoint(0f);

    /// <summary>The ease the marker last ran with.</summary>
    public Ease? LastEase { get; private set; }

    private void RunMarker(Ease ease)
    {
        run?.Kill();
        LastEase = ease;
        easeLabel.Text = $"[FFD24A]{ease}[-] — {run_seconds:0.0} s";
        marker.transform.localPosition = TrackPoint(0f);
        // real time, so the marker still runs while the skirmish is paused
        run = Tween.Move(marker.transform, TrackPoint(1f), run_seconds, ease, realTime: true);
    }

    /// <summary>A point along the track, in the track's own space: 0 at its left end, 1 at its right.</summary>
    private Vector3 TrackPoint(float t)
    {
        float half = track.Size.X * 0.5f - 22f;
        return new Vector3(-half + 2f * half * t, 0f, 0f);
    }
}
