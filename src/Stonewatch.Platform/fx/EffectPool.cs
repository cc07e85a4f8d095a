using Stonewatch.Platform.Render;

namespace Stonewatch.Platform.Fx;

/// <summary>The spare effect objects of one template, and its sprite frame looked up once per atlas.</summary>
internal sealed class EffectPool(ParticleTemplate template, Runtime runtime, ParticleBudget budget)
{
    private readonly Stack<ParticleEffect> free = new();
    private SpriteAtlas? frameAtlas;
    private SpriteFrame frame;

    public ParticleTemplate Template { get; } = template;

    public ParticleBudget Budget { get; } = budget;

    /// <summary>Effect objects made for this template so far.</summary>
    public int Created { get; private set; }

    public int FreeCount => free.Count;

    public ParticleEffect Take(GameObject root)
    {
        if (free.TryPop(out var effect))
        {
            effect.gameObject.SetActive(true);
            return effect;
        }
        var obj = new GameObject("FX_" + Template.Name);
        effect = obj.AddComponent(new ParticleEffect());
        effect.Bind(this);
        obj.SetParent(root);
        Created++;
        return effect;
    }

    public void Return(ParticleEffect effect)
    {
        effect.End();
        effect.gameObject.SetActive(false);
        free.Push(effect);
    }

    /// <summary>Forgets spare objects that were destroyed with the effects root.</summary>
    public void Forget() => free.Clear();

    public SpriteFrame Frame()
    {
        // the host may install the atlas after the templates were registered
        if (!ReferenceEquals(frameAtlas, runtime.Atlas))
        {
            frameAtlas = runtime.Atlas;
            frame = frameAtlas.Get(Template.SpriteName, runtime.Log);
        }
        return frame;
    }
}
