namespace TideLark.Story;

// The figures that a scenario names are fetched and their pictures decoded as it starts, so that a figure called later
// finds its files at hand and comes in on the tap that calls it rather than after a beat of loading.
partial class StoryCharaManager
{
    /// <summary>The pictures fetched ahead, held so that they stay decoded until the story ends.</summary>
    readonly List<IResource> m_aheadPictures = [];

    /// <summary>Starts fetching the figures named as character folder and pose folder, "name/pose".</summary>
    public void LoadAhead(IEnumerable<string> figures)
    {
        foreach (var figure in figures)
            if (figure.Split('/') is [var name, var pose])
                StartTask(LoadAhead($"{StoryCharaSrc.RootDir}/{StoryCharaSrc.CharaDirPrefix}{name}/{pose}"));
    }

    IEnumerator<Wait> LoadAhead(string root)
    {
        FigureSettings? settings = null;
        yield return Wait.For(
            StoryManager.LoadStringAsync($"{root}/{StoryCharaSrc.BaseJsonName}.json", 0, (_, text) =>
                settings = ReadSettings(text)
            )
        );
        if (settings?.ModelFile is not { } modelFile)
            yield break;
        foreach (var file in settings.TextureFiles)
            StartTask(LoadPictureAhead($"{root}/{file}"));
        // The other files are kept by the resource manager once read, so a first read is all they need.
        IEnumerable<string> files =
        [
            modelFile + FigureSettings.StoredSuffix,
            .. settings.Expressions.Select(expression => expression.File),
            .. new[] { settings.PhysicsFile, settings.PoseFile }.OfType<string>(),
            .. settings
                .MotionGroups.SelectMany(group => group.Files)
                .Select(file => file + FigureSettings.StoredSuffix),
        ];
        foreach (var file in files)
            StartTask(StoryManager.LoadBinaryAsync($"{root}/{file}", 0, static (_, _) => { }));
    }

    IEnumerator<Wait> LoadPictureAhead(string path)
    {
        IResource? picture = null;
        yield return Wait.For(StoryManager.LoadTextureResourceAsync(path, arrived => picture = arrived));
        if (IsDestroyed)
        {
            picture!.Release();
            yield break;
        }
        m_aheadPictures.Add(picture!);
        if (picture!.Get<Texture>() is { } texture)
            yield return Wait.Until(texture.Prepare);
    }

    static FigureSettings? ReadSettings(string? text)
    {
        try
        {
            return text is null ? null : FigureSettings.Read(text);
        }
        catch (InvalidDataException)
        {
            // A figure that cannot be read ahead is read, or done without, when it is called.
            return null;
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var picture in m_aheadPictures)
            picture.Release();
        m_aheadPictures.Clear();
    }
}
