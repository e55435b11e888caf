using SkiaSharp;

namespace TideLark.Engine;

/// <summary>What a texture shows outside the coordinates 0 to 1.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}

/// <summary>How a texture keeps its pixels.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha, a byte each.</summary>
    Rgba,

    /// <summary>A byte for each pixel: the alpha of a white picture, as glyphs need, in a quarter of the room.</summary>
    Alpha,
}

/// <summary>
/// A picture of RGBA bytes with straight alpha, or of alpha bytes alone, top row first; texture coordinates start bottom
/// left.
/// </summary>
public class Texture
{
    public const int BytesPerPixel = 4;
    public const int MaxSide = 8192;

    byte[]? m_pixels;
    NativePixels? m_remade;
    byte[]? m_encoded;
    Func<NativePixels>? m_paint;
    int m_dirtyTop = int.MaxValue;
    int m_dirtyBottom;
    object? m_preparing;
    bool m_handedOver;
    bool m_clear;
    int m_clearAt = -1;

    /// <summary>Makes a picture from the given pixels, or a transparent one.</summary>
    public Texture(int width, int height, byte[]? pixels = null, TextureFormat format = TextureFormat.Rgba)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Format = format;
        if (pixels is not null)
            ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, ByteCount, nameof(pixels));
        m_pixels = pixels;
    }

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public TextureWrap Wrap { get; set; }
    public TextureFormat Format { get; }

    /// <summary>The bytes of one pixel in <see cref="Pixels"/>.</summary>
    public int PixelBytes => Format == TextureFormat.Alpha ? 1 : BytesPerPixel;

    /// <summary>Whether it is smoothed when drawn small. That blurs both axes, so not for what is squeezed along one.</summary>
    public bool Shrinks { get; set; } = true;
    public bool IsReleased { get; private set; }

    /// <summary>Whether the picture was written to after it was made, as an atlas is.</summary>
    public bool IsEdited { get; private set; }

    /// <summary>How many times the picture was written to after it was made: a change of it is a change of what shows.</summary>
    public int Edits { get; private set; }

    /// <summary>Whether the pixels can be decoded or painted again as they were, so that no copy of them need be kept.</summary>
    public bool CanBeRemade => !IsEdited && (m_encoded is not null || m_paint is not null);

    /// <summary>The pixels, decoded or painted on first use so that a run that draws nothing pays nothing.</summary>
    /// <remarks>
    /// Pixels that can be made again may lie outside the managed heap, freed with the texture: read them from a texture
    /// that is kept, not from one made only to be read.
    /// </remarks>
    public ReadOnlySpan<byte> Pixels => m_pixels ?? Load();

    /// <summary>Whether every pixel is wholly clear, so that drawing the picture changes nothing on the screen.</summary>
    /// <remarks>
    /// Worked out once for each state of the pixels, when they are at hand; a picture whose pixels have not been made
    /// yet counts as showing, so that nothing is left out that should be seen.
    /// </remarks>
    public virtual bool IsClear
    {
        get
        {
            if (m_clearAt == Edits)
                return m_clear;
            var blank = m_pixels is null && m_paint is null && m_encoded is null;
            if (!blank && m_pixels is null && m_remade is null)
                return false;
            // An alpha-only picture is shown as white, so only a colour picture of zero bytes shows nothing.
            m_clear = Format == TextureFormat.Rgba && (blank || !Pixels.ContainsAnyExcept((byte)0));
            GC.KeepAlive(this);
            m_clearAt = Edits;
            return m_clear;
        }
    }

    int ByteCount => Width * Height * PixelBytes;

    /// <summary>Reads the header of a PNG, WebP or JPEG file and leaves the pixels for later.</summary>
    /// <exception cref="InvalidDataException">The bytes are no picture.</exception>
    public static Texture Decode(byte[] file, string name = "") =>
        TryDecode(file, name) ?? throw new InvalidDataException($"'{name}' is not a picture.");

    /// <summary>Like <see cref="Decode"/>, with null for bytes that are no picture.</summary>
    public static Texture? TryDecode(byte[] file, string name = "")
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec?.Info is { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } info
            ? new Texture(info.Width, info.Height) { Name = name, m_encoded = file }
            : null;
    }

    /// <summary>Makes a picture that is painted when its pixels are first needed.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint, string name = "")
    {
        var texture = new Texture(width, height) { Name = name };
        texture.m_paint = () =>
        {
            using var bitmap = new SKBitmap(texture.Info.WithAlphaType(SKAlphaType.Premul));
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            paint(canvas);
            return texture.PixelsOf(bitmap);
        };
        return texture;
    }

    /// <summary>
    /// Decodes the pixels on a worker, so that the frame that first draws the picture only hands them to the device;
    /// true once nothing is left to decode. A caller asks again each frame until then. A painted picture is painted
    /// at once, in the caller's frame.
    /// </summary>
    public bool Prepare()
    {
        if (IsReleased || m_handedOver || m_pixels is not null || m_remade is not null)
            return true;
        if (m_encoded is not { } file)
        {
            m_remade = m_paint?.Invoke();
            return true;
        }
        if (m_preparing is null)
        {
            var job = m_preparing = new object();
            Workers.Run(
                () => DecodePixels(file),
                pixels =>
                {
                    // Pixels decoded meanwhile, written to or given up on leave these unused.
                    var wanted = m_preparing == job && m_remade is null && m_pixels is null && m_encoded == file;
                    if (m_preparing == job)
                        m_preparing = null;
                    if (wanted)
                        m_remade = pixels;
                    else
                        pixels.Dispose();
                }
            );
        }
        return false;
    }

    /// <summary>The colour of a pixel, counted from the top left.</summary>
    public Color GetPixel(int x, int y)
    {
        if (Format == TextureFormat.Alpha)
            return Color.White.WithAlpha(Pixels[y * Width + x] / (float)byte.MaxValue);
        var pixel = Pixels.Slice((y * Width + x) * BytesPerPixel, BytesPerPixel);
        var channels = new Vector4(pixel[0], pixel[1], pixel[2], pixel[3]) / byte.MaxValue;
        GC.KeepAlive(this);
        return new Color(channels.X, channels.Y, channels.Z, channels.W);
    }

    /// <summary>Replaces a block of pixels in this texture's format, counted from the top left; only its rows are uploaded again.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        if (x < 0 || y < 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(x), "The block lies outside the texture.");
        var own = Own();
        var stride = width * PixelBytes;
        for (var row = 0; row < height; row++)
            pixels.Slice(row * stride, stride).CopyTo(own.AsSpan(((y + row) * Width + x) * PixelBytes));
        m_encoded = null;
        IsEdited = true;
        Edits++;
        m_dirtyTop = Math.Min(m_dirtyTop, y);
        m_dirtyBottom = Math.Max(m_dirtyBottom, y + height);
    }

    /// <summary>The texture coordinates of a block of pixels counted from the top left.</summary>
    public Rect UvOf(float x, float y, float width, float height) =>
        new(x / Width, 1 - (y + height) / Height, width / Width, height / Height);

    /// <summary>For the graphics device: the rows written since it last asked.</summary>
    public (int Top, int Count) TakeDirtyRows()
    {
        var rows = m_dirtyBottom > m_dirtyTop ? (m_dirtyTop, m_dirtyBottom - m_dirtyTop) : (0, 0);
        (m_dirtyTop, m_dirtyBottom) = (int.MaxValue, 0);
        return rows;
    }

    /// <summary>The picture as a file: the one it was decoded from, else a PNG.</summary>
    public byte[] Encode() => m_encoded ?? EncodePng();

    public byte[] EncodePng()
    {
        using var image = SKImage.FromPixelCopy(Info, Format == TextureFormat.Alpha ? WhiteWithAlpha() : Pixels);
        GC.KeepAlive(this);
        using var data = image.Encode();
        return data.ToArray();
    }

    /// <summary>
    /// For the graphics device, once it holds the whole picture: lets the pixels here go when they can be decoded or
    /// painted again as they were, so that a drawn picture is not kept twice. A picture written to keeps them.
    /// </summary>
    public void LetPixelsGo()
    {
        if (!CanBeRemade)
            return;
        _ = IsClear;
        m_pixels = null;
        m_handedOver = true;
        FreeRemade();
    }

    /// <summary>Frees the pixels here and on the graphics device; what still shows the texture draws nothing.</summary>
    public void Release()
    {
        IsReleased = true;
        m_pixels = m_encoded = null;
        m_paint = null;
        FreeRemade();
    }

    byte[] WhiteWithAlpha()
    {
        var pixels = new byte[Width * Height * BytesPerPixel];
        pixels.AsSpan().Fill(byte.MaxValue);
        var alpha = Pixels;
        for (var i = 0; i < alpha.Length; i++)
            pixels[i * BytesPerPixel + BytesPerPixel - 1] = alpha[i];
        GC.KeepAlive(this);
        return pixels;
    }

    SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>
    /// Pixels that can be made again are kept off the managed heap, since the device soon takes them over; a picture
    /// made blank keeps managed pixels, as it is made to be written to.
    /// </summary>
    ReadOnlySpan<byte> Load()
    {
        if (m_paint is null && m_encoded is null)
            return m_pixels ??= new byte[ByteCount];
        m_remade ??= m_paint?.Invoke() ?? DecodePixels(m_encoded!);
        return m_remade.Span;
    }

    /// <summary>Pixels of this texture's own, to write to: a copy of those that could be made again.</summary>
    byte[] Own()
    {
        if (m_pixels is not null)
            return m_pixels;
        m_pixels = Load().ToArray();
        FreeRemade();
        return m_pixels;
    }

    void FreeRemade()
    {
        m_remade?.Dispose();
        m_remade = null;
    }

    NativePixels DecodePixels(byte[] file)
    {
        var pixels = new NativePixels(ByteCount);
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        codec.GetPixels(Info, pixels.Address);
        return pixels;
    }

    NativePixels PixelsOf(SKBitmap bitmap)
    {
        var pixels = new NativePixels(ByteCount);
        using var source = bitmap.PeekPixels();
        source.ReadPixels(Info, pixels.Address, Width * BytesPerPixel);
        return pixels;
    }
}
