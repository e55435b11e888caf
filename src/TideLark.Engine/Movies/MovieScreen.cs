namespace TideLark.Engine;

/// <summary>Shows a player's movie in a UI image. Moving the object or hiding it leaves the player running.</summary>
public class MovieScreen : Component
{
    [NotCopied]
    RenderTarget? m_picture;

    [NotCopied]
    (Movie? Movie, float Frame, Rect Part) m_painted;

    [NotCopied]
    DrawList? m_list;

    public MoviePlayer Player { get; } = new();

    /// <summary>The image on this object unless another is named. It shows nothing while there is no frame.</summary>
    public Image? Target { get; set; }
    public string MoviePath { get; set; } = "";
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }

    /// <summary>
    /// Whether a movie prepared and not yet started already shows its first frame, so that the image can stand in
    /// place before it plays and the start changes nothing on the screen.
    /// </summary>
    public bool HoldsFirstFrame { get; set; }

    /// <summary>Whether the image has a picture to show now.</summary>
    public bool HasPicture => Shown is not null;

    /// <summary>Whether the picture shown has no transparent pixel, so that what lies behind the image does not show.</summary>
    public bool ShowsOpaqueFrame => Shown is { } movie && movie.IsOpaqueAt(ShownFrame);

    Movie? Shown =>
        Player switch
        {
            { IsFrameAvailable: true, Movie: { } movie } => movie,
            { Status: MovieStatus.Ready, Movie: { } movie } when HoldsFirstFrame => movie,
            _ => null,
        };

    float ShownFrame => Player.IsFrameAvailable ? Player.Frame : 0;

    /// <summary>Plays <see cref="MoviePath"/>, or the player's own file when that is empty.</summary>
    public virtual void Play()
    {
        if (MoviePath != "")
            Player.SetFile(MoviePath);
        Player.Loop = Loop;
        Player.Start();
    }

    public virtual void Stop() => Player.Stop();

    public void Pause(bool paused) => Player.Pause(paused);

    protected override void Started()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void LateTick()
    {
        if ((Target ??= Object.Get<Image>()) is not { } image)
            return;
        image.HideWhenEmpty = true;
        if (Shown is { } movie)
            Show(movie, image);
        else
            image.Sprite = null;
    }

    protected override void Destroyed()
    {
        Player.Dispose();
        m_picture?.Release();
    }

    void Show(Movie movie, Image image)
    {
        if (m_picture?.Size != movie.Size)
        {
            m_picture?.Release();
            m_picture = new RenderTarget(movie.Width, movie.Height);
        }
        if (image.Texture != m_picture)
            image.Texture = m_picture;
        var part = PaintedPart(movie, image);
        if (m_painted == (movie, ShownFrame, part))
            return;
        m_painted = (movie, ShownFrame, part);
        Gpu.PaintLater(m_picture, Paint);
    }

    /// <summary>
    /// The part of the picture to paint, in its pixels from the middle: what the image shows on the screen, with a
    /// pixel round it that smoothing reads, in whole pixels. The rest stays clear.
    /// </summary>
    static Rect PaintedPart(Movie movie, Image image)
    {
        const float Reach = 1;
        var (shown, size) = (image.ShownPart(), movie.Size);
        var low = Vector2.Max(Vector2.Round(shown.Min * size - new Vector2(0.5f)) - new Vector2(Reach), Vector2.Zero);
        var high = Vector2.Min(Vector2.Round(shown.Max * size + new Vector2(0.5f)) + new Vector2(Reach), size);
        return shown.IsEmpty ? default : Rect.FromCorners(low - size / 2, high - size / 2);
    }

    void Paint()
    {
        var (list, movie) = (m_list ??= new DrawList(), m_painted.Movie!);
        list.Clear();
        list.Projection = Matrix4x4.CreateScale(2f / movie.Width, 2f / movie.Height, 0);
        list.Clip = m_painted.Part;
        movie.Draw(list, m_painted.Frame);
        Gpu.Clear(m_picture!, Color.Clear);
        Gpu.Draw(list, m_picture);
    }
}
