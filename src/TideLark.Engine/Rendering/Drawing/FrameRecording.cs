using System.Runtime.InteropServices;

namespace TideLark.Engine;

/// <summary>
/// Takes down a frame's drawing as it is asked for, with a running hash of everything that the picture depends on, and
/// passes it to the device at the frame's end only when it differs from the frame last drawn: a still screen costs
/// the hash and not the drawing, and the window keeps showing what it shows.
/// </summary>
/// <remarks>
/// A frame counts as changed, whatever its hash, when a shader or material in it follows the clock, when it reads a
/// target before drawing all of it that the last drawn frame drew into (so reads a picture that has moved on since),
/// or when a read-back had to draw it part way.
/// </remarks>
sealed partial class FrameRecording(IGraphicsDevice device) : IGraphicsDevice
{
    enum Kind
    {
        Target,
        Cut,
        Clear,
        Mesh,
        List,
        Copy,
    }

    readonly record struct Step(
        Kind Kind,
        RenderTarget? Target = null,
        Rect Area = default,
        Rect From = default,
        Color? Color = null,
        Mesh? Mesh = null,
        Material? Material = null,
        Matrix4x4 Placement = default,
        SceneView View = default,
        DrawList? List = null,
        RenderTarget? Source = null,
        int Pass = 0,
        bool Flag = false
    )
    {
        /// <summary>A hash of what the step draws, a list's triangles aside, which are compared one by one.</summary>
        public int Print { get; init; }

        /// <summary>Whether it may draw differently whatever it holds, as a material that follows the clock does.</summary>
        public bool Moves { get; init; }

        /// <summary>The box of a mesh drawn, which a step kept to compare with holds in place of the mesh.</summary>
        public Bounds Box { get; init; }
    }

    List<Step> m_steps = [];
    List<DrawList> m_lists = [];

    /// <summary>The level whose frames <see cref="m_lists"/> were filled in.</summary>
    int m_listsFor = -1;
    readonly Func<Shader, bool> m_isTimed = _ => false;
    HashSet<RenderTarget> m_written = new(ReferenceEqualityComparer.Instance);
    HashSet<RenderTarget> m_lastWritten = new(ReferenceEqualityComparer.Instance);
    HashCode m_hash;
    int? m_lastHash;
    int m_listsUsed;
    RenderTarget? m_target;
    Rect m_viewport;
    bool m_cut;
    bool m_changes;
    bool m_open;
    int m_immediate;
    bool m_drawnBetween;

    public FrameRecording(IGraphicsDevice device, Func<Shader, bool> isTimed)
        : this(device) => m_isTimed = isTimed;

    public IGraphicsDevice Device { get; } = device;

    public void Begin()
    {
        m_steps.Clear();
        m_listsUsed = 0;
        // Each copy keeps room for the most that it ever held, so a level's lists are copied into copies of its own:
        // those of the screens before it, a battle's among them, would otherwise grow with every screen and stay.
        if (Levels.LoadedAt != m_listsFor)
            (m_lists, m_listsFor) = ([], Levels.LoadedAt);
        m_written.Clear();
        m_hash = new HashCode();
        (m_target, m_viewport, m_cut, m_open) = (null, Rect.Unit, false, true);
        // Drawing between frames changed targets that this frame may show.
        (m_changes, m_drawnBetween) = (m_drawnBetween, false);
        BeginChanges(drawnBetween: m_changes);
    }

    /// <summary>Draws what was taken down unless it is what the last drawn frame drew; true when it drew.</summary>
    /// <param name="always">Draws it even so, as a caller that wants the picture afresh does.</param>
    public bool End(bool always)
    {
        m_open = false;
        var hash = m_hash.ToHashCode();
        var same = !always && !m_changes && m_lastHash == hash && m_steps.Count > 0;
        if (same)
        {
            Drop();
            return false;
        }
        m_shownChanges.Clear();
        if (always || ChangedParts() is not { } parts)
        {
            ShownChangedAnywhere = true;
            RunSteps();
        }
        else
        {
            ShownChangedAnywhere = false;
            m_shownChanges.AddRange(parts);
            RunWithin(parts);
        }
        KeepSteps();
        // A frame that is always drawn afresh leaves nothing to compare the next with.
        m_lastHash = m_changes ? null : hash;
        (m_lastWritten, m_written) = (m_written, m_lastWritten);
        m_written.Clear();
        return true;
    }

    /// <summary>Forgets the frame taken down, as when a frame was not to be drawn after all.</summary>
    public void Drop()
    {
        m_steps.Clear();
        m_listsUsed = 0;
        m_open = false;
    }

    public void SetTarget(RenderTarget target, Rect viewport)
    {
        var print = new HashCode();
        print.Add(Kind.Target);
        AddTarget(ref print, target);
        print.Add(viewport);
        Take(new(Kind.Target, target, viewport) { Print = Add(print) });
        (m_target, m_viewport, m_cut) = (target, viewport, false);
    }

    public void Cut(Rect part)
    {
        var print = new HashCode();
        print.Add(Kind.Cut);
        print.Add(part);
        Take(new(Kind.Cut, Area: part) { Print = Add(print) });
        m_cut = part != Rect.Unit;
    }

    public void Clear(Color? color)
    {
        var print = new HashCode();
        print.Add(Kind.Clear);
        print.Add(color);
        Take(new(Kind.Clear, Color: color) { Print = Add(print) });
        if (color is not null && m_viewport == Rect.Unit && !m_cut && m_target is { } target)
            m_written.Add(target);
        else
            DrawnOn();
    }

    public void Draw(Mesh mesh, Material material, in Matrix4x4 localToWorld, in SceneView view)
    {
        var print = new HashCode();
        print.Add(Kind.Mesh);
        print.Add(mesh);
        print.Add(mesh.IsReleased);
        print.Add(localToWorld);
        print.Add(view);
        var moves = AddMaterial(ref print, material);
        Take(
            new(Kind.Mesh, Mesh: mesh, Material: material, Placement: localToWorld, View: view)
            {
                Print = Add(print),
                Moves = moves,
            }
        );
        DrawnOn();
    }

    public void Draw(DrawList list, int pass = 0, bool testDepth = false)
    {
        if (list.Vertices.IsEmpty)
            return;
        var copy = list;
        if (m_open)
        {
            if (m_listsUsed == m_lists.Count)
                m_lists.Add(new DrawList());
            copy = m_lists[m_listsUsed++];
            copy.CopyFrom(list);
        }
        var print = new HashCode();
        print.Add(Kind.List);
        print.Add(pass);
        print.Add(testDepth);
        var moves = false;
        foreach (var (state, first, count) in list.Batches)
        {
            print.Add(first);
            print.Add(count);
            print.Add(state.Clip);
            print.Add(state.Grey);
            print.Add(state.Additive);
            print.Add(state.Projection);
            AddTexture(ref print, state.Texture);
            if (state.Material is { } material)
                moves |= AddMaterial(ref print, material);
        }
        m_hash.AddBytes(MemoryMarshal.AsBytes(list.Vertices));
        Take(new(Kind.List, List: copy, Pass: pass, Flag: testDepth) { Print = Add(print), Moves = moves });
        if (Covers(list) && m_viewport == Rect.Unit && !m_cut && m_target is { } target)
            m_written.Add(target);
        else
            DrawnOn();
    }

    public bool Copy(RenderTarget source, Rect from, RenderTarget target, Rect to, bool depth = false)
    {
        // The device copies only between parts of one size in whole pixels, and says so at once.
        if (PixelSize(source, from) != PixelSize(target, to))
            return false;
        var print = new HashCode();
        print.Add(Kind.Copy);
        AddTexture(ref print, source);
        AddTarget(ref print, target);
        print.Add(from);
        print.Add(to);
        print.Add(depth);
        Take(new(Kind.Copy, target, to, from, Source: source, Flag: depth) { Print = Add(print) });
        if (to == Rect.Unit && !depth)
            m_written.Add(target);
        else
            Written(target);
        // The device leaves a copy's target set for drawing into.
        (m_target, m_viewport, m_cut) = (target, to, false);
        return true;
    }

    public Texture ReadBack(RenderTarget target)
    {
        // A picture read now must hold what was asked for so far, so this frame is drawn whatever it holds.
        m_changes = true;
        Flush();
        return Device.ReadBack(target);
    }

    /// <summary>
    /// Has what follows drawn at once, until the scope ends, and the frame drawn whatever it holds: the immediate
    /// drawing of image effects and after-render callbacks sets a shared material anew before each pass.
    /// </summary>
    public Scope Immediately() => new(this);

    /// <summary>Takes a step down in a frame; between frames or while immediate, draws it at once.</summary>
    void Take(in Step step)
    {
        if (m_open && m_immediate == 0)
        {
            m_steps.Add(step);
            return;
        }
        if (m_open)
        {
            // What came before is drawn first, in order.
            Flush();
            m_changes = true;
        }
        else
            m_drawnBetween = true;
        Run(step);
    }

    public readonly struct Scope : IDisposable
    {
        readonly FrameRecording? m_recording;

        public Scope(FrameRecording? recording)
        {
            m_recording = recording;
            if (recording is not null)
                recording.m_immediate++;
        }

        public void Dispose()
        {
            if (m_recording is not null)
                m_recording.m_immediate--;
        }
    }

    void Flush()
    {
        // Steps drawn part way through a frame leave it nothing whole to compare the next frame's with.
        m_flushed |= m_open;
        RunSteps();
        m_steps.Clear();
        m_listsUsed = 0;
    }

    void RunSteps()
    {
        for (var i = 0; i < m_steps.Count; i++)
            if (!IsOverwritten(i) && !IsUnread(i))
                Run(m_steps[i]);
    }

    /// <summary>
    /// Whether a step clears only the depth of the shown target where nothing after it in the frame tests or copies
    /// it: a camera clears depth for its canvases, which do not test it, and in a frame drawn in parts it would do so
    /// in each part.
    /// </summary>
    /// <remarks>
    /// Only a frame taken down to its end can tell, since what is drawn at once part way through comes after it. The
    /// depth it leaves is not read later either, as every frame begins by clearing the shown target, depth and all.
    /// </remarks>
    bool IsUnread(int index)
    {
        if (m_open || Shown is not { } target || m_steps[index] is not { Kind: Kind.Clear, Color: null })
            return false;
        var current = (RenderTarget?)null;
        for (var i = index - 1; i >= 0 && current is null; i--)
            if (m_steps[i].Kind is Kind.Target or Kind.Copy)
                current = m_steps[i].Target;
        if (current != target)
            return false;
        for (var i = index + 1; i < m_steps.Count; i++)
        {
            var step = m_steps[i];
            var reads = step.Kind switch
            {
                Kind.Mesh => current == target,
                Kind.List => current == target && step.Flag,
                Kind.Copy => step.Flag && step.Source == target,
                _ => false,
            };
            if (reads)
                return false;
            if (step.Kind is Kind.Target or Kind.Copy)
                current = step.Target;
        }
        return true;
    }

    /// <summary>
    /// Whether a step is a clear of a whole target that the steps taken down after it overwrite before anything reads
    /// or draws on it: a screen is cleared, its camera clears it again and then pastes a kept layer over all of it.
    /// </summary>
    bool IsOverwritten(int index)
    {
        if (m_steps[index] is not { Kind: Kind.Clear } clear || TargetAt(index) is not { } target)
            return false;
        var (colour, depth) = (clear.Color is null, false);
        var (current, whole) = (target, true);
        for (var i = index + 1; i < m_steps.Count; i++)
        {
            var step = m_steps[i];
            switch (step.Kind)
            {
                case Kind.Target:
                    (current, whole) = (step.Target!, step.Area == Rect.Unit);
                    break;
                case Kind.Cut:
                    whole &= step.Area == Rect.Unit;
                    break;
                case Kind.Clear when current == target:
                    return whole && step.Color is not null;
                case Kind.Mesh when current == target || Reads(step.Material!, target):
                    return false;
                case Kind.List when current == target || Reads(step.List!, target):
                    return false;
                case Kind.Copy when step.Source == target:
                    return false;
                case Kind.Copy when step.Target == target:
                    if (step.Area != Rect.Unit || step.From != Rect.Unit)
                        return false;
                    (colour, depth) = (colour || !step.Flag, depth || step.Flag);
                    if (colour && depth)
                        return true;
                    break;
            }
            // A copy leaves its target set for drawing into.
            if (step.Kind == Kind.Copy)
                (current, whole) = (step.Target!, step.Area == Rect.Unit);
        }
        return false;
    }

    /// <summary>The target that a step draws into, when it is the whole of it.</summary>
    RenderTarget? TargetAt(int index)
    {
        for (var i = index - 1; i >= 0; i--)
            switch (m_steps[i])
            {
                case { Kind: Kind.Cut } cut when cut.Area != Rect.Unit:
                    return null;
                case { Kind: Kind.Target } set:
                    return set.Area == Rect.Unit ? set.Target : null;
                case { Kind: Kind.Copy }:
                    return null;
            }
        return null;
    }

    static bool Reads(Material material, RenderTarget target)
    {
        foreach (var (_, texture) in material.Textures)
            if (texture == target)
                return true;
        return false;
    }

    static bool Reads(DrawList list, RenderTarget target)
    {
        foreach (var (state, _, _) in list.Batches)
            if (state.Texture == target || state.Material is { } material && Reads(material, target))
                return true;
        return false;
    }

    void Run(in Step step)
    {
        switch (step.Kind)
        {
            case Kind.Target:
                Device.SetTarget(step.Target!, step.Area);
                break;
            case Kind.Cut:
                Device.Cut(step.Area);
                break;
            case Kind.Clear:
                Device.Clear(step.Color);
                break;
            case Kind.Mesh:
                Device.Draw(step.Mesh!, step.Material!, step.Placement, step.View);
                break;
            case Kind.List:
                Device.Draw(step.List!, step.Pass, step.Flag);
                break;
            case Kind.Copy:
                Device.Copy(step.Source!, step.From, step.Target!, step.Area, step.Flag);
                break;
        }
    }

    /// <summary>Adds a step's print to the frame's hash and returns it.</summary>
    int Add(in HashCode print)
    {
        var value = print.ToHashCode();
        m_hash.Add(value);
        return value;
    }

    static void AddTarget(ref HashCode hash, RenderTarget target)
    {
        hash.Add(target);
        hash.Add(target.Width);
        hash.Add(target.Height);
    }

    void AddTexture(ref HashCode hash, Texture? texture)
    {
        hash.Add(texture);
        if (texture is null)
            return;
        hash.Add(texture.Edits);
        hash.Add(texture.IsReleased);
        if (texture is RenderTarget target)
            Read(target);
    }

    /// <summary>True when the material may draw differently each frame whatever its values.</summary>
    bool AddMaterial(ref HashCode hash, Material material)
    {
        var moves = FrameRenderer.AddValues(ref hash, material) | m_isTimed(material.Shader);
        m_changes |= moves;
        foreach (var (key, texture) in material.Textures)
        {
            hash.Add(key);
            AddTexture(ref hash, texture);
        }
        return moves;
    }

    /// <summary>Drawing over part of a target reads what it held.</summary>
    void DrawnOn()
    {
        if (m_target is { } target)
            Written(target);
    }

    void Written(RenderTarget target)
    {
        Read(target);
        m_written.Add(target);
    }

    /// <summary>A target read before this frame drew all of it holds what the last drawn frame left, which moved on.</summary>
    void Read(RenderTarget target) => m_changes |= !m_written.Contains(target) && m_lastWritten.Contains(target);

    /// <summary>Whether a list is one opaque batch that covers the whole view, as a copy through a material is.</summary>
    static bool Covers(DrawList list)
    {
        if (
            list.Batches is not [var (state, _, _)]
            || state is not { Clip: null, Material.Shader.Surface: SurfaceKind.Opaque }
        )
            return false;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in list.Vertices)
        {
            var clip = Vector4.Transform(vertex.Position, state.Projection);
            if (clip.W <= 0)
                return false;
            var at = clip.AsVector2() / clip.W;
            (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
        }
        return low.X <= -1 && low.Y <= -1 && high.X >= 1 && high.Y >= 1;
    }

    static (int, int) PixelSize(RenderTarget target, Rect part)
    {
        var pixels = PixelsOf(target, part);
        return (pixels.Right - pixels.Left, pixels.Top - pixels.Bottom);
    }
}
