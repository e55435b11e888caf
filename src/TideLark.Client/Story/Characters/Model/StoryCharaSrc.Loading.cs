namespace TideLark.Story;

// A file that is missing or unreadable is done without: at worst the figure ends up loaded with nothing to draw.
partial class StoryCharaSrc
{
    public const string RootDir = "chara2d";
    public const string CharaDirPrefix = RootDir + "_";
    public const string BaseJsonName = "model";

    readonly List<FrameTask> m_fileLoads = [];
    string m_rootDir = "";

    /// <summary>Whether the latest load has ended.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Loads a model in place of the one held, or of one that is still on its way.</summary>
    public void LoadChara2DChara(string charaName, string directoryName, string? changeTexDir, Action? onFinish)
    {
        CancelLoad();
        IsLoaded = false;
        m_rootDir = $"{RootDir}/{CharaDirPrefix}{charaName}/{directoryName}";
        StartTask(LoadChara2DCharaAsync(changeTexDir, onFinish));
    }

    /// <summary>Gives up a running load; its callback is never called.</summary>
    public void CancelLoad()
    {
        StopAllTasks();
        m_fileLoads.Clear();
    }

    IEnumerator<Wait> LoadChara2DCharaAsync(string? changeTexDir, Action? onFinish)
    {
        Clear();
        FigureSettings? settings = null;
        LoadText(BaseJsonName + ".json", text => settings = FigureSettings.Read(text));
        yield return UntilFilesArrived();

        if (settings?.ModelFile is { } modelFile)
        {
            FigureModel? model = null;
            LoadBytes(modelFile + FigureSettings.StoredSuffix, bytes => model = FigureModel.Read(bytes));
            yield return UntilFilesArrived();
            if (model is not null)
            {
                LoadFilesOf(model, settings, changeTexDir);
                yield return UntilFilesArrived();
                model.Update();
                // The pictures are decoded off the frame first: read in it, they made the frame of a figure's arrival late.
                yield return Wait.Until(() => FigureSilhouette.Prepare(model));
                Silhouette = FigureSilhouette.Of(model, SilhouetteRows);
                m_chara2DModel = model;
            }
        }
        IsLoaded = true;
        onFinish?.Invoke();
    }

    void Clear()
    {
        releaseModel();
        (m_localDt, IsEnable, IsLipSync) = (0, true, true);
        Array.ForEach(m_motionManager, queue => queue.StopAll());
        m_expressionManager.StopAll();
        m_motionsDic.Clear();
        m_expressionsDic.Clear();
        m_partsVis.Reset();
        (m_currentMotion, CurrentMotionName, m_currentMotionType) = (null, "", MotionLoopType.Once);
        (m_physicsData, m_poseData, m_eyeBlink) = (null, null, new());
        SetLipState(0, 0);
    }

    void LoadFilesOf(FigureModel model, FigureSettings settings, string? changeTexDir)
    {
        var textureDir = string.IsNullOrEmpty(changeTexDir) ? m_rootDir : $"{m_rootDir}/{changeTexDir}";
        foreach (var (index, file) in settings.TextureFiles.Index())
            Track(StoryManager.LoadTextureResourceAsync($"{textureDir}/{file}", picture =>
                {
                    m_textures.Add(picture);
                    if (picture.Get<Texture>() is { } texture)
                        model.SetTexture(index, texture);
                }));
        foreach (var (name, file) in settings.Expressions)
            LoadBytes(file, bytes => m_expressionsDic[name] = FigureExpression.Read(bytes));
        if (settings.PhysicsFile is { } physics)
            LoadBytes(physics, bytes => m_physicsData = FigurePhysics.Read(bytes));
        if (settings.PoseFile is { } pose)
            LoadBytes(pose, bytes => m_poseData = FigurePose.Read(bytes));

        foreach (var (id, value) in settings.InitialParameters)
            model.Set(id, value);
        // Motions start each frame from the saved values, so these must be among them.
        model.SaveParameters();
        foreach (var (id, opacity) in settings.InitialOpacities)
            model.SetOpacity(id, opacity);

        foreach (var file in settings.MotionGroups.SelectMany(group => group.Files))
            LoadText(file + FigureSettings.StoredSuffix, text => m_motionsDic[file] = new MotionPack(text));
    }

    void LoadText(string file, Action<string> use) =>
        Track(StoryManager.LoadStringAsync($"{m_rootDir}/{file}", 0, IfSound(use)));

    void LoadBytes(string file, Action<byte[]> use) =>
        Track(StoryManager.LoadBinaryAsync($"{m_rootDir}/{file}", 0, IfSound(use)));

    void Track(IEnumerator<Wait> load) => m_fileLoads.Add(StartTask(load));

    Wait UntilFilesArrived() => Wait.Until(() => m_fileLoads.TrueForAll(load => load.IsDone));

    static Action<int, T?> IfSound<T>(Action<T> use)
        where T : class =>
        (_, content) =>
        {
            try
            {
                if (content is not null)
                    use(content);
            }
            catch (InvalidDataException)
            {
                // The same as a missing file.
            }
        };
}
