using System.Buffers;
using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>Textures and render targets on the device, where they are premultiplied and stored bottom row first.</summary>
/// <remarks>
/// An alpha texture is stored as its one channel, sampled in all four (<see cref="AlphaSwizzle"/>); where that cannot
/// be set, as grey and alpha, which the library samples as grey in every colour channel and alpha in the fourth. Either
/// way, with the grey equal to the alpha, that is premultiplied white, as the stock shaders expect.
/// </remarks>
sealed unsafe class GlTextures : GlCache<Texture, GlTextures.Copy>
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
    const PixelFormat AlphaFormat = PixelFormat.UncompressedGrayscale;
    const PixelFormat GreyAlphaFormat = PixelFormat.UncompressedGrayAlpha;
    const int GreyAlphaBytes = 2;
    const int Alpha = 3;
    const int BandBytes = 256 << 10;

    /// <summary>How long a new level is shown before what it has not drawn leaves the device.</summary>
    const int SettleFrames = 30;

    /// <summary>
    /// From this many pixels, a picture that a new level has not drawn leaves before the level's own come to the device:
    /// a room's wall and floor, kept through a battle's first frames, held some 50 MB beside the battle's pictures.
    /// </summary>
    const int LeavesAtOnceFrom = 1 << 20;

    /// <summary>How many frames after a level leaves what it showed behind a large picture not drawn again leaves.</summary>
    const int LeaveBehindFrames = 2;

    /// <summary>The load of the level whose first upload last let the large pictures of the level before go.</summary>
    int m_leftFor = -1;

    /// <summary>The load of the level last found settled.</summary>
    int m_settledFor = -1;

    bool m_largeFreed;

    /// <summary>The framebuffer drawn into: a target's, or 0 for the window's.</summary>
    /// <remarks>
    /// The library's calls that make a framebuffer, attach a buffer to one or free one leave none bound, so each is
    /// followed by binding this one again: a picture given the depth buffer of a target that already had one drew its
    /// first mesh into the window.
    /// </remarks>
    uint m_drawnInto;

    /// <summary>The device's names for one texture.</summary>
    internal sealed class Copy(uint id)
    {
        public uint Id { get; } = id;
        public uint Framebuffer { get; set; }
        public uint Depth { get; set; }
        public bool HasDepth => Depth != 0;

        /// <summary>Whether its depth buffer is another target's, which that target's framebuffer frees.</summary>
        public bool SharesDepth { get; set; }
        public (TextureWrap Wrap, bool Shrinks)? Sampling { get; set; }
        public int DrawnAt { get; set; }
        public bool IsLarge { get; init; }
    }

    /// <summary>Told of each texture before it is bound for reading.</summary>
    public Action<Texture?>? Reading { get; set; }

    public void Bind(Texture? texture, int slot)
    {
        Reading?.Invoke(texture);
        // Uploading disturbs the active slot, so the slot is chosen first.
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture is null or { IsReleased: true } ? Rlgl.GetTextureIdDefault() : Refresh(texture).Id);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Draws into a target from now on, or into the window for null.</summary>
    public void DrawInto(RenderTarget? target)
    {
        m_drawnInto = target is null ? 0 : FramebufferOf(target);
        Rlgl.EnableFramebuffer(m_drawnInto);
    }

    public uint FramebufferOf(RenderTarget target)
    {
        var copy = CopyOf(target);
        if (copy.Framebuffer != 0)
            return copy.Framebuffer;
        var framebuffer = copy.Framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(
            framebuffer,
            copy.Id,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.EnableFramebuffer(m_drawnInto);
        return framebuffer;
    }

    public bool HasDepth(RenderTarget target) => CopyOf(target).HasDepth;

    /// <summary>
    /// Gives a target's framebuffer a depth buffer, when it is first drawn to with depth: a target that only effects
    /// and copies draw to, as most that are lent out are, never holds one. One that draws with another's depth is given
    /// that one's, which that one gets first if it has none. True when a depth buffer was made just now.
    /// </summary>
    public bool AddDepth(RenderTarget target)
    {
        var copy = CopyOf(target);
        if (copy.HasDepth)
            return false;
        var owner = target.DepthOwner;
        var made = owner is null || AddDepth(owner);
        FramebufferOf(target);
        (copy.Depth, copy.SharesDepth) = owner is null
            ? (Rlgl.LoadTextureDepth(target.Width, target.Height, useRenderBuffer: true), false)
            : (CopyOf(owner).Depth, true);
        AttachDepth(copy, copy.Depth);
        return made;
    }

    void AttachDepth(Copy copy, uint depth)
    {
        Rlgl.FramebufferAttach(
            copy.Framebuffer,
            depth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Renderbuffer,
            0
        );
        Rlgl.EnableFramebuffer(m_drawnInto);
    }

    public Texture ReadBack(RenderTarget target)
    {
        var stride = target.Width * Texture.BytesPerPixel;
        var pixels = new byte[stride * target.Height];
        var read = (byte*)Rlgl.ReadTexturePixels(CopyOf(target).Id, target.Width, target.Height, Format);
        for (var row = 0; row < target.Height; row++)
            new Span<byte>(read + (target.Height - 1 - row) * stride, stride).CopyTo(pixels.AsSpan(row * stride));
        Raylib.MemFree(read);
        for (var i = 0; i < pixels.Length; i += Texture.BytesPerPixel)
            if (pixels[i + Alpha] is > 0 and < byte.MaxValue and var alpha)
                for (var channel = i; channel < i + Alpha; channel++)
                    pixels[channel] = byte.CreateSaturating(pixels[channel] * byte.MaxValue / alpha);
        return new Texture(target.Width, target.Height, pixels);
    }

    protected override Copy Upload(Texture texture)
    {
        LeaveLastLevel();
        var copy = new Copy(Rlgl.LoadTexture(null, texture.Width, texture.Height, FormatOf(texture), mipmapCount: 1))
        {
            IsLarge = IsLarge(texture),
        };
        if (FormatOf(texture) == AlphaFormat)
            AlphaSwizzle.Apply(copy.Id);
        texture.TakeDirtyRows();
        SendRows(texture, copy, 0, texture.Height);
        texture.LetPixelsGo();
        return copy;
    }

    protected override bool IsReleased(Texture texture) => texture.IsReleased;

    /// <summary>
    /// The bytes that the device holds for the textures, their smaller levels and targets' depth counted, and the
    /// largest of them by name, for a report of where memory goes.
    /// </summary>
    public string Describe(int largest)
    {
        var held = Held()
            .Select(pair =>
            {
                var (texture, copy) = pair;
                var pixels = (long)texture.Width * texture.Height;
                var bytes = pixels * (FormatOf(texture) == Format ? Texture.BytesPerPixel : texture.PixelBytes);
                if (copy.Sampling?.Shrinks is true)
                    bytes += bytes / 3;
                if (copy.HasDepth && !copy.SharesDepth)
                    bytes += pixels * Texture.BytesPerPixel;
                var name =
                    texture.Name is { Length: > 0 } named ? named
                    : texture is RenderTarget ? "target"
                    : "unnamed";
                return (Bytes: bytes, What: $"{name} {texture.Width}x{texture.Height}");
            })
            .OrderByDescending(texture => texture.Bytes)
            .ToList();
        var total = held.Sum(texture => texture.Bytes);
        var top = held.Take(largest).Select(texture => $"{texture.What} {texture.Bytes >> 20}");
        return $"device textures {total >> 20} MB in {held.Count} ({string.Join(", ", top)})";
    }

    /// <remarks>
    /// A picture that the last level showed and this one has not, such as a screen's art held by a cache, leaves the
    /// device once the new level has been shown a while, and a large one as soon as the level brings its first picture;
    /// so does one that only the screens before the level's current one showed. It is decoded or painted again if it
    /// comes back.
    /// </remarks>
    protected override bool IsIdle(Texture texture, Copy copy) =>
        texture.CanBeRemade
        && World.IsRunning
        && (IsLeftByLevel(texture, copy) || IsLeftBehind(texture, copy) || IsLeftByScreen(texture, copy));

    static bool IsLeftByLevel(Texture texture, Copy copy) =>
        Levels.LoadedAt is >= 0 and var loaded
        && copy.DrawnAt < loaded
        && (FrameClock.Frame - loaded >= SettleFrames || IsLarge(texture));

    /// <summary>
    /// A large picture that a level has shown and let go of, such as the backdrop of a battle's loading: a frame or two
    /// is left for whatever still shows it to draw it again.
    /// </summary>
    static bool IsLeftBehind(Texture texture, Copy copy) =>
        IsLarge(texture)
        && Levels.LeftBehindAt is >= 0 and var left
        && copy.DrawnAt < left
        && FrameClock.Frame - left >= LeaveBehindFrames;

    /// <summary>
    /// A picture that only the screens before this one in the level showed, such as a prize's art that a cache keeps for
    /// their return, or the backdrop of menus that this screen covers with its own.
    /// </summary>
    static bool IsLeftByScreen(Texture texture, Copy copy) =>
        Levels.TurnedAt is >= 0 and var turned && copy.DrawnAt < turned && FrameClock.Frame - turned >= SettleFrames;

    static bool IsLarge(Texture texture) => (long)texture.Width * texture.Height >= LeavesAtOnceFrom;

    /// <summary>
    /// True once for each level, once it has been shown a while: by then what the level before it held has been let go,
    /// on the device and off it.
    /// </summary>
    public bool HasNewLevelSettled()
    {
        if (
            !World.IsRunning
            || Levels.LoadedAt is var loaded
                && (loaded < 0 || loaded == m_settledFor || FrameClock.Frame - loaded < SettleFrames)
        )
            return false;
        m_settledFor = loaded;
        return true;
    }

    /// <summary>At the first upload since a level was loaded, lets the large pictures that it has not drawn go first.</summary>
    /// <remarks>This comes in the middle of drawing, so it frees no more than those: released targets wait for the sweep.</remarks>
    void LeaveLastLevel()
    {
        if (!World.IsRunning || Levels.LoadedAt is var loaded && (loaded < 0 || loaded == m_leftFor))
            return;
        m_leftFor = loaded;
        SweepIdle();
    }

    /// <summary>Whether a large picture has left the device since the last call.</summary>
    public bool TakeLargeFreed()
    {
        var freed = m_largeFreed;
        m_largeFreed = false;
        return freed;
    }

    protected override void Free(Copy copy)
    {
        m_largeFreed |= copy.IsLarge;
        // Unloading a framebuffer frees the depth buffer on it, which stays while another target's framebuffer holds it.
        if (copy.SharesDepth)
            AttachDepth(copy, 0);
        if (copy.Framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(copy.Framebuffer);
            if (copy.Framebuffer == m_drawnInto)
                m_drawnInto = 0;
            Rlgl.EnableFramebuffer(m_drawnInto);
        }
        Rlgl.UnloadTexture(copy.Id);
    }

    Copy Refresh(Texture texture)
    {
        var copy = CopyOf(texture);
        copy.DrawnAt = FrameClock.Frame;
        if (texture.TakeDirtyRows() is (var top, > 0 and var count))
            SendRows(texture, copy, top, count);
        var sampling = (texture.Wrap, Shrinks: texture.Shrinks && texture is not (RenderTarget or { IsEdited: true }));
        if (copy.Sampling == sampling)
            return copy;

        copy.Sampling = sampling;
        int levels;
        if (sampling.Shrinks)
            Rlgl.GenTextureMipmaps(copy.Id, texture.Width, texture.Height, FormatOf(texture), &levels);
        var repeats = texture.Wrap == TextureWrap.Repeat;
        var wrap = repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        // Blending between levels costs twice the samples, and only a tiled floor shows the seams without it.
        var shrink = repeats ? Rlgl.TEXTURE_FILTER_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST;
        Rlgl.TextureParameters(copy.Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(copy.Id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(copy.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(
            copy.Id,
            Rlgl.TEXTURE_MIN_FILTER,
            sampling.Shrinks ? shrink : Rlgl.TEXTURE_FILTER_LINEAR
        );
        return copy;
    }

    /// <summary>
    /// Sends rows in bands of a bounded size, so that a large picture borrows no buffer of its own size, which the
    /// shared pool would keep for good.
    /// </summary>
    static void SendRows(Texture texture, Copy copy, int top, int count)
    {
        var doubled = FormatOf(texture) == GreyAlphaFormat;
        var stride = texture.Width * texture.PixelBytes;
        var sent = doubled ? texture.Width * GreyAlphaBytes : stride;
        var band = Math.Clamp(BandBytes / sent, 1, count);
        var rows = ArrayPool<byte>.Shared.Rent(sent * band);
        for (var first = top; first < top + count; first += band)
        {
            var length = Math.Min(band, top + count - first);
            if (texture is RenderTarget)
                Array.Clear(rows);
            else
                for (var row = 0; row < length; row++)
                {
                    var from = texture.Pixels.Slice((first + row) * stride, stride);
                    var to = rows.AsSpan((length - 1 - row) * sent, sent);
                    if (doubled)
                        Double(from, to);
                    else if (texture.Format == TextureFormat.Alpha)
                        from.CopyTo(to);
                    else
                        Premultiply(from, to);
                }
            fixed (byte* start = rows)
                Rlgl.UpdateTexture(
                    copy.Id,
                    0,
                    texture.Height - first - length,
                    texture.Width,
                    length,
                    FormatOf(texture),
                    start
                );
        }
        ArrayPool<byte>.Shared.Return(rows);
    }

    static PixelFormat FormatOf(Texture texture) =>
        texture.Format != TextureFormat.Alpha ? Format
        : AlphaSwizzle.IsAvailable ? AlphaFormat
        : GreyAlphaFormat;

    /// <summary>Each alpha as grey and alpha alike.</summary>
    static void Double(ReadOnlySpan<byte> from, Span<byte> to)
    {
        for (var i = 0; i < from.Length; i++)
            to[GreyAlphaBytes * i] = to[GreyAlphaBytes * i + 1] = from[i];
    }

    static void Premultiply(ReadOnlySpan<byte> from, Span<byte> to)
    {
        from.CopyTo(to);
        for (var i = 0; i < from.Length; i += Texture.BytesPerPixel)
            if (from[i + Alpha] is < byte.MaxValue and var alpha)
                for (var channel = i; channel < i + Alpha; channel++)
                    to[channel] = (byte)((from[channel] * alpha + byte.MaxValue / 2) / byte.MaxValue);
    }
}
