using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Rig;

/// <summary>
/// Keeps a model's parts in drawing order: <see cref="Sort"/> gathers every renderer under the object, orders
/// them by sorting order (ties in tree order) and brings each <see cref="DepthStep"/> world units nearer than the
/// one behind it, so one figure's parts never interleave with another's standing a depth step away.
/// </summary>
public sealed class LayerOrder : Component
{
    private List<SpriteRenderer> renderers = new();

    /// <summary>World units of depth between consecutive parts.</summary>
    public float DepthStep { get; set; } = 0.3f;

    /// <summary>The parts back to front, as of the last <see cref="Sort"/>.</summary>
    public IReadOnlyList<SpriteRenderer> Renderers => renderers;

    public void Sort()
    {
        renderers.Clear();
        gameObject.GetComponentsInChildren(renderers, includeInactive: true);
        // insertion sort: stable, and a figure has a dozen parts
        for (int i = 1; i < renderers.Count; i++)
        {
            var item = renderers[i];
            int j = i - 1;
            for (; j >= 0 && renderers[j].sortingOrder > item.sortingOrder; j--)
            {
                renderers[j + 1] = renderers[j];
            }
            renderers[j + 1] = item;
        }
        for (int i = 0; i < renderers.Count; i++)
        {
            // the backmost part keeps the model's own depth, so a shadow at that depth stays under all of them
            renderers[i].Depth = -i * DepthStep;
        }
    }
}
