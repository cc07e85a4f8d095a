using Stonewatch.Platform;
using Stonewatch.Platform.Rig;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Sandbox;

/// <summary>Turns the hero card over and back, on its own every few seconds and at once when clicked; back on its front, the hero swings.</summary>
public sealed class SandboxCard : Behaviour
{
    private const float flip_seconds = 0.8f;
    private const float rest_seconds = 3f;

    private Button card = null!;
    private Animator hero = null!;
    private Tweener? flip;
    private float rested;

    /// <summary>The side the card is turning to, or rests on.</summary>
    public bool ShowsBack { get; private set; }

    public override void Awake()
    {
        card = GetRequiredComponent<Button>();
        hero = Find<Animator>("Front/Figure/Model");
        card.Clicked += Flip;
    }

    public override void Update()
    {
        // real time, like the flip itself, so the card still turns while the skirmish is paused
        rested += Time.unscaledDeltaTime;
        if (rested >= rest_seconds)
        {
            Flip();
        }
    }

    private void Flip()
    {
        flip?.Kill();
        rested = 0f;
        ShowsBack = !ShowsBack;
        flip = Tween.Turn(card, ShowsBack ? 180f : 0f, flip_seconds, Ease.InOutSine, realTime: true);
        if (!ShowsBack)
        {
            flip.OnComplete(() => hero.SetTrigger("Slash"));
        }
    }
}
