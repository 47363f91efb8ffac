using System.Buffers;
using System.Numerics;

namespace Glimmer.Platform;

/// <summary>
/// An object of a scene: a name and tag, a shown/hidden flag, a place in the hierarchy, a transform and
/// components. Objects under a <see cref="Canvas"/> are UI, placed in virtual-screen pixels (y down);
/// all others live in world units (y up), seen through the scene's camera. Positions, rotations and
/// scales are local to the parent; <see cref="Position"/> and <see cref="Rotation"/> are world values.
/// </summary>
public sealed class SceneObject
{
    // Most objects never have children: their list is made with the first one. Until then they share
    // one empty array, which nothing can add to.
    private static readonly SceneObject[] NoChildren = [];
    private List<SceneObject>? _childList;

    // What a removed object holds instead of its own list, which went back to the host for the next
    // copy; nothing is ever added to this one.
    private static readonly List<Component> NoComponents = new(0);
    private List<Component> _components;
    private ComponentView? _componentView;

    private IReadOnlyList<SceneObject> _children => (IReadOnlyList<SceneObject>?)_childList ?? NoChildren;
    private bool _activeSelf = true;

    internal SceneObject(GameHost host, string name)
    {
        Host = host;
        Name = name;
        Id = host.NextObjectId();
        _components = host.RentComponentList();
    }

    public GameHost Host { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Creation number; later objects have larger ones.</summary>
    internal long Id { get; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept alive across scene loads.</summary>
    public bool IsKeptAlive => Root.KeptAliveSelf;

    internal bool KeptAliveSelf;

    /// <summary>The object's own shown flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Shown, and every parent shown too.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (!o._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>Shows or hides the object (and so everything under it).</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        bool wasShown = ActiveInHierarchy;
        _activeSelf = active;
        bool isShown = ActiveInHierarchy;
        if (wasShown != isShown) NotifyShown(isShown);
    }

    private void NotifyShown(bool shown)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            // A switched-off behaviour hears of nothing until it is switched on again.
            if (_components[i] is not Behaviour { Enabled: true } b) continue;
            if (shown) Host.Reenabled(b);
            try
            {
                b.RunShownChanged(shown);
            }
            catch (Exception e)
            {
                Host.Fault(b, "OnShownChanged", e, disable: true);
            }
        }
        if (_children.Count == 0) return;
        // A handler may destroy, move or add a child while the walk goes on, so the walk goes over the
        // children as they stood when it began: a sibling of one that went is still told.
        int count = _children.Count;
        var children = ArrayPool<SceneObject>.Shared.Rent(count);
        _childList!.CopyTo(children);
        try
        {
            for (int i = 0; i < count; i++)
            {
                // A handler that hid this object again has already told the rest it is hidden.
                if (ActiveInHierarchy != shown) break;
                var child = children[i];
                if (child.IsDestroyed || child.Parent != this || !child._activeSelf) continue;
                child.NotifyShown(shown);
            }
        }
        finally
        {
            Array.Clear(children, 0, count);
            ArrayPool<SceneObject>.Shared.Return(children);
        }
    }

    /// <summary>Lets pointer hits pass through this object and everything under it.</summary>
    public bool PassThrough { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent is not null) o = o.Parent;
            return o;
        }
    }

    /// <summary>Moves the object under another parent (null: to the scene's root), keeping its local transform.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"\"{Name}\" cannot be put under its own child \"{parent!.Name}\".");
        bool wasShown = ActiveInHierarchy;
        if (Parent is not null) Parent._childList?.Remove(this);
        else Host.RemoveRoot(this);
        Parent = parent;
        if (parent is not null) (parent._childList ??= new List<SceneObject>()).Add(this);
        else Host.AddRoot(this);
        bool isShown = ActiveInHierarchy;
        if (wasShown != isShown) NotifyShown(isShown);
    }

    internal void DetachChild(SceneObject child) => _childList?.Remove(child);

    /// <summary>Index among its siblings; later siblings are drawn on top.</summary>
    public int SiblingIndex => Parent?._childList?.IndexOf(this) ?? -1;

    /// <summary>Moves the object to the end of its siblings, so it is drawn on top of them.</summary>
    public void BringToFront()
    {
        if (Parent is null) return;
        var siblings = Parent._childList!;
        siblings.Remove(this);
        siblings.Add(this);
    }

    // ---- transform ----

    public Vector3 LocalPosition { get; set; }

    /// <summary>Degrees, anticlockwise as seen on the screen.</summary>
    public float LocalRotation { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Size of the object's rectangle, centred on its position: pixels for UI, world units otherwise.</summary>
    public Vector2 Size { get; set; }

    /// <summary>A press bounce that scales only how the object is drawn, not its transform.</summary>
    internal float PressScale { get; set; } = 1f;

    /// <summary>True when the object sits under a <see cref="Canvas"/>.</summary>
    public bool IsUi
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
                if (o.CanvasSelf is not null) return true;
            return false;
        }
    }

    internal Canvas? CanvasSelf;

    /// <summary>The local-to-parent matrix (row vectors).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            // UI is y down: an anticlockwise turn on screen is a negative angle there.
            float angle = LocalRotation * (MathF.PI / 180f) * (IsUi ? -1f : 1f);
            return Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                 * Matrix3x2.CreateRotation(angle)
                 * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);
        }
    }

    /// <summary>Local-to-world matrix (world units, or virtual-screen pixels for UI).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p is not null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>World position (pixels for UI).</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent is null) return LocalPosition;
            var p = Vector2.Transform(new Vector2(LocalPosition.X, LocalPosition.Y), Parent.WorldMatrix);
            return new Vector3(p, LocalPosition.Z);
        }
        set => LocalPosition = LocalPositionFor(value);
    }

    /// <summary>The local position that puts this object at <paramref name="world"/>: what setting <see cref="Position"/> stores.</summary>
    public Vector3 LocalPositionFor(Vector3 world)
    {
        if (Parent is null) return world;
        Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p, world.Z);
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get
        {
            float r = LocalRotation;
            for (var p = Parent; p is not null; p = p.Parent) r += p.LocalRotation;
            return r;
        }
        set
        {
            float parent = 0;
            for (var p = Parent; p is not null; p = p.Parent) parent += p.LocalRotation;
            LocalRotation = value - parent;
        }
    }

    /// <summary>Whether a world or UI point lies inside the object's rectangle.</summary>
    public bool Contains(Vector2 point)
    {
        if (Size.X <= 0 || Size.Y <= 0) return false;
        if (!Matrix3x2.Invert(WorldMatrix, out var inv)) return false;
        var local = Vector2.Transform(point, inv);
        return MathF.Abs(local.X) <= Size.X * 0.5f && MathF.Abs(local.Y) <= Size.Y * 0.5f;
    }

    // ---- components ----

    /// <summary>The object's components in the order they were attached (none once it is removed).</summary>
    public IReadOnlyList<Component> Components => _componentView ??= new ComponentView(this);

    /// <summary>Attaches a new component. Its <see cref="Behaviour.Awake"/> runs once the current build is done.</summary>
    public T Add<T>() where T : Component, new()
    {
        var c = new T { Owner = this };
        if (ReferenceEquals(_components, NoComponents)) _components = new List<Component>(2);
        _components.Add(c);
        if (c is Canvas canvas) CanvasSelf = canvas;
        Host.Attached(c);
        return c;
    }

    /// <summary>The first component of that type, or null.</summary>
    public T? Get<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t) return t;
        return null;
    }

    public bool Has<T>() where T : class => Get<T>() is not null;

    /// <summary>The first component of that type on this object or under it (hidden ones included).</summary>
    public T? GetInChildren<T>() where T : class
    {
        var t = Get<T>();
        if (t is not null) return t;
        for (int i = 0; i < _children.Count; i++)
        {
            t = _children[i].GetInChildren<T>();
            if (t is not null) return t;
        }
        return null;
    }

    /// <summary>The first component of that type on this object or one of its parents.</summary>
    public T? GetInParents<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var t = o.Get<T>();
            if (t is not null) return t;
        }
        return null;
    }

    /// <summary>A child by name, searching the whole subtree.</summary>
    public SceneObject? Find(string name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var c = _children[i];
            if (c.Name == name) return c;
            var d = c.Find(name);
            if (d is not null) return d;
        }
        return null;
    }

    /// <summary>Keeps this object's root alive across scene loads.</summary>
    public void KeepAlive() => Host.KeepAlive(Root);

    /// <summary>Removes the object and everything under it.</summary>
    public void Destroy() => Host.Destroy(this);

    internal void ClearAfterDestroy()
    {
        if (!ReferenceEquals(_components, NoComponents))
        {
            _components.Clear();
            Host.ReturnComponentList(_components);
            _components = NoComponents;
        }
        _childList?.Clear();
        Parent = null;
    }

    internal IReadOnlyList<SceneObject> ChildList => _children;
    internal List<Component> ComponentList => _components;

    public override string ToString() => Name;

    /// <summary>
    /// What <see cref="Components"/> hands out: it reads the object's list as it is now, so a view kept
    /// past the object's removal reads empty rather than the list a newer object took over.
    /// </summary>
    private sealed class ComponentView(SceneObject owner) : IReadOnlyList<Component>
    {
        public Component this[int index] => owner._components[index];

        public int Count => owner._components.Count;

        public IEnumerator<Component> GetEnumerator() => owner._components.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
