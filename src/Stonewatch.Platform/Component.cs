using System.Diagnostics.CodeAnalysis;

namespace Stonewatch.Platform;

/// <summary>
/// A part attached to a <see cref="GameObject"/>. Plain components hold data; <see cref="Behaviour"/>
/// adds the lifecycle callbacks. Copies made by <see cref="GameObject.Instantiate"/> start fresh:
/// references into the copied tree are re-pointed, lists and arrays are copied, events are cleared.
/// </summary>
// copies read and write every field of a component class (ObjectCopier): the trimmed program keeps them all
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)]
public abstract class Component
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform transform => gameObject.transform;

    public string name => gameObject.name;

    public string tag => gameObject.tag;

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    /// <summary>True once the component or its object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool IsAttached => owner is not null;

    internal void Attach(GameObject target) => owner = target;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T GetRequiredComponent<T>() where T : class => gameObject.GetRequiredComponent<T>();

    /// <summary>Finds a descendant of this object by slash-separated path and returns its component; throws naming the path.</summary>
    public T Find<T>(string path) where T : class => gameObject.FindRequired(path).GetRequiredComponent<T>();

    /// <summary>Finds a descendant object by path; throws naming the path.</summary>
    public GameObject Find(string path) => gameObject.FindRequired(path);

    internal Component MakeShallowCopy() => (Component)MemberwiseClone();

    internal virtual void ResetForCopy()
    {
        owner = null;
        IsDestroyed = false;
        Awoken = false;
    }

    /// <summary>Called on a fresh copy after fields were copied and re-pointed; override to copy what the default does not.</summary>
    protected internal virtual void OnCopied(Component original)
    {
    }

    internal void NotifyAwake() => OnAwake();
    internal void NotifyDestroy() => OnDestroyed();

    /// <summary>Called once when the component first becomes live (its object active in the world).</summary>
    protected internal virtual void OnAwake()
    {
    }

    /// <summary>Called once when the component is destroyed.</summary>
    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>Called when the component's object becomes active or inactive in the world.</summary>
    protected internal virtual void OnActiveChanged(bool active)
    {
    }
}
