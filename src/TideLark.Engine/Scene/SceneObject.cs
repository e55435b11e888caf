namespace TideLark.Engine;

/// <summary>A named, placed thing in the world's tree; its components give it looks and behaviour.</summary>
public sealed partial class SceneObject : SceneNode
{
    public const string Untagged = "Untagged";

    readonly List<SceneObject> m_children = [];
    bool m_isDraft;
    bool m_isDying;

    /// <summary>Makes a live object under a parent, or at the top of the current level.</summary>
    public SceneObject(string name = "", SceneObject? parent = null)
        : this(name, isDraft: true) => Enter(parent);

    SceneObject(string name, bool isDraft)
    {
        Name = name;
        m_isDraft = isDraft;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>The render layer; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The children in sibling order. Copy it before re-parenting in a loop.</summary>
    public ChildList Children => new(m_children);

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>
    /// Changes whenever an object or a component is added at or below this object or leaves it, or one below it is
    /// switched on or off, so that what is gathered from the tree can be kept until then.
    /// </summary>
    public int TreeVersion { get; private set; }

    /// <summary>The layout epoch of the last change that may move or resize something at or below this object.</summary>
    internal long LayoutChangedAt { get; private set; }

    /// <summary>The layout epoch of the last such change to this object itself: its rectangle, parts or children.</summary>
    internal long OwnLayoutChangedAt { get; private set; }

    /// <summary>What of this object waits in the layout queue's marks for its next pass.</summary>
    internal LayoutMark LayoutMarked { get; set; }
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Whether this top-level object outlives a level load.</summary>
    public bool SurvivesLevels { get; set; }

    /// <summary>The place among the siblings, which is also the order of drawing.</summary>
    public int SiblingIndex
    {
        get => Parent?.m_children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.m_children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            NoteStructureChange();
        }
    }

    /// <summary>The names from the root down to this object.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>
    /// Makes an object that is not in the world. No hook runs on it or below it until it is put under a live parent
    /// or <see cref="Enter"/> is called, so a whole tree can be built and wired first. A draft needs no world.
    /// </summary>
    public static SceneObject Draft(string name = "") => new(name, isDraft: true);

    /// <summary>Puts a draft into the world, under a parent or at the top of the level, keeping its local placement.</summary>
    public SceneObject Enter(SceneObject? parent = null)
    {
        if (parent is not null)
            SetParent(parent);
        else if (m_isDraft)
        {
            m_isDraft = false;
            World.Current.AddRoot(this);
            RefreshActivity();
        }
        return this;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        NoteLayoutChange();
        NoteTreeChange();
        RefreshActivity();
    }

    /// <summary>Moves the object to the end of another's children, keeping its local placement unless told otherwise.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' cannot be put below itself.");

        var placement = keepWorldPlacement ? (Position, Rotation, Scale) : default;
        var wasDraft = Root.m_isDraft;
        Detach();
        Parent = parent;
        m_isDraft = parent is null && wasDraft;
        if (parent is not null)
            parent.m_children.Add(this);
        else if (!m_isDraft)
            World.Current.AddRoot(this);

        InvalidatePlacement();
        m_rect?.Arrange();
        if (keepWorldPlacement)
            (Position, Rotation, Scale) = placement;
        NoteStructureChange();
        if (parent is { IsDestroyed: true })
            DestroyNow();
        else
            RefreshActivity();
    }

    public void MoveToFirstSibling() => SiblingIndex = 0;

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Finds a child by name, or a descendant by a path such as "Panel/Title".</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in m_children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Finds the first descendant of a name, depth first.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in m_children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This object and all below it, depth first.</summary>
    public List<SceneObject> SelfAndDescendants()
    {
        List<SceneObject> all = [];
        Collect(this, all);
        return all;
    }

    static void Collect(SceneObject item, List<SceneObject> all)
    {
        all.Add(item);
        for (var i = 0; i < item.m_children.Count; i++)
            Collect(item.m_children[i], all);
    }

    /// <summary>Makes a live copy of this object and all below it; see <see cref="CopiedAttribute"/> for the rules.</summary>
    public SceneObject Copy(SceneObject? parent = null) => CopyAsDraft().Enter(parent);

    public SceneObject CopyAsDraft() => TreeCopier.Copy(this);

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
            World.Current.DestroyAtFrameEnd(this);
    }

    /// <summary>Destroys the object once some scaled time has passed, whether or not it is active then.</summary>
    public void Destroy(float delaySeconds) => World.Current.Timers.Add(this, delaySeconds, 0f, Destroy);

    public void DestroyNow()
    {
        if (m_isDying)
            return;
        // Effects are destroyed by the dozen in a battle: the lists of the tree are the world's, kept for the next.
        // A draft may be thrown away where no world runs.
        var world = World.IsRunning ? World.Current : null;
        var tree = world?.RentObjectList() ?? [];
        Collect(this, tree);
        foreach (var item in tree)
            item.m_isDying = true;
        RefreshActivity();
        foreach (var item in tree)
            item.RunDestroyedHooks();
        Detach();
        Parent = null;
        // A hook may have moved a child out or a new one in. One moved under a live parent is dead all the same, so
        // it leaves that parent too rather than stay there, destroyed, for good.
        var now = world?.RentObjectList() ?? [];
        Collect(this, now);
        foreach (var item in tree)
            item.Bury(this);
        // What the hooks moved in; the rest of the tree is buried already. Destroyed objects are never revived, so
        // the flag tells them apart without a set of its own.
        foreach (var item in now)
        {
            if (!item.IsDestroyed)
                item.Bury(this);
        }
        world?.ReturnObjectList(tree);
        world?.ReturnObjectList(now);
    }

    void Bury(SceneObject root)
    {
        if (this != root && Parent is { m_isDying: false })
        {
            Detach();
            Parent = null;
        }
        IsDestroyed = true;
        foreach (var component in m_components)
            component.MarkDestroyed();
    }

    public override string ToString() => Path;

    void Detach()
    {
        if (Parent is not null)
            Parent.m_children.Remove(this);
        else if (!m_isDraft)
            World.Current.RemoveRoot(this);
        ForgetCanvasAbove();
        NoteStructureChange();
    }

    /// <summary>
    /// Says that something the layout reads has changed here, so that this object and those above it are laid out
    /// and measured afresh. Within one epoch an ancestor already marked has all of its own ancestors marked, so the
    /// walk stops there; a change of parents walks the whole new chain.
    /// </summary>
    internal void NoteLayoutChange(bool wholeChain = false)
    {
        var epoch = Layout.Epoch;
        OwnLayoutChangedAt = epoch;
        Mark(this, LayoutMark.Self | LayoutMark.Children);
        for (var item = this; item is not null; item = item.Parent)
        {
            if (item.LayoutChangedAt == epoch && !wholeChain)
                return;
            item.LayoutChangedAt = epoch;
            Mark(item, LayoutMark.Self);
        }

        // An object that is not live has no active parts, and parts that come to life are queued as they do; a world
        // without a UI has none at all.
        static void Mark(SceneObject item, LayoutMark mark)
        {
            if (item.ActiveInHierarchy && (item.LayoutMarked & mark) != mark)
                World.Current.Find<UISystem>()?.Layouts.Mark(item, mark);
        }
    }

    void NoteStructureChange()
    {
        NoteLayoutChange(wholeChain: true);
        NoteTreeChange();
        if (ActiveInHierarchy)
            World.Current.StructureVersion++;
    }

    void NoteTreeChange()
    {
        for (var item = this; item is not null; item = item.Parent)
            item.TreeVersion++;
    }

    void RefreshActivity()
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        // The whole subtree changes state before any hook runs, so that a hook sees its children as they will be.
        var world = World.Current;
        var affected = world.RentComponentList();
        PropagateActivity(affected);
        world.StructureVersion++;
        foreach (var component in affected)
            component.SyncWithObject();
        world.ReturnComponentList(affected);
    }

    bool ShouldBeActive => ActiveSelf && !m_isDying && (Parent?.ActiveInHierarchy ?? !m_isDraft);

    void PropagateActivity(List<Component> affected)
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(m_components);
        foreach (var child in m_children)
            child.PropagateActivity(affected);
    }
}
