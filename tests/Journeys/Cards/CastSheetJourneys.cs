using TideLark.Assets;
using TideLark.Content;
using TideLark.Server;
using TideLark.Testing;
using static TideLark.Assets.SpriteLoaderEx.ResourceType;

namespace TideLark.Journeys.Cards;

/// <summary>Sheets that set each guest's card, portrait, figure and model side by side, and every chimera.</summary>
public sealed class CastSheetJourneys : IDisposable
{
    const int Columns = 6;
    const float Cell = 200;
    const float Gap = 8;
    const float Apart = 30;
    const float Top = 12;
    const float Stage = 190;
    const float NameHeight = 32;
    const float PictureHeight = 210;
    const float FigureHeight = 220;
    const float Height = NameHeight + PictureHeight + FigureHeight + Stage + 3 * Gap;

    readonly Game m_game = Game.Start(Preset.Veteran);

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Every_guest_looks_the_same_in_each_form_and_every_chimera_stands()
    {
        Hide();
        var guests = Cast.Playable.Select(member => CastCards.All.First(card => card.Member == member));
        Show(
            "cast",
            guests.Select(card => new Entry(
                card.Member.Name,
                (Thumbnail_CharacterCardList, card.Thumb),
                (Thumbnail_CharacterSelect, card.Member.Pictures.icon),
                card.Member.Id,
                null,
                card.Id
            ))
        );
        Show(
            "cast-staff",
            Cast.All.Where(member => !member.IsPlayable)
                .Select(member => new Entry(
                    member.Name,
                    (Thumbnail_CharacterList, member.Pictures.thumb),
                    (Thumbnail_CharacterSelect, member.Pictures.icon),
                    member.Id,
                    null,
                    null
                ))
        );
        Show(
            "chimeras",
            Bestiary.All.Select(beast => new Entry(
                beast.Name,
                (Thumbnail_EnemyBookIllust, beast.BookIllust),
                (Thumbnail_EnemySmall, beast.Icon),
                null,
                (Thumbnail_EnemyBook, beast.BookThumb),
                beast.CardId,
                // A chimera stands turned towards the battle camera; turned back, it shows its face as a guest does.
                beast == Bestiary.RaidBoss
                    ? Facing
                    : Facing + ChimeraTurn
            ))
        );
    }

    /// <summary>One column of a sheet: a name, a picture with a portrait on its corner, a figure or a second picture, a model.</summary>
    sealed record Entry(
        string Name,
        (SpriteLoaderEx.ResourceType Kind, string Name) Picture,
        (SpriteLoaderEx.ResourceType Kind, string Name) Portrait,
        int? Figure,
        (SpriteLoaderEx.ResourceType Kind, string Name)? Thumb,
        int? Model,
        float Yaw = Facing
    );

    /// <summary>How far each model is turned from the camera, in degrees.</summary>
    const float Facing = -18;

    /// <summary>How far a chimera turns to its left when it stands ready.</summary>
    const float ChimeraTurn = 26;

    /// <summary>The share of its cell that a model's box may fill, so that its idle sway stays inside.</summary>
    const float Fill = 0.86f;

    /// <summary>How far the models' cameras look down on them, in radians.</summary>
    const float Pitch = 0.16f;

    readonly List<SceneObject> m_shown = [];

    void Show(string name, IEnumerable<Entry> entries)
    {
        foreach (var (page, columns) in entries.Chunk(Columns).Index())
        {
            var (shown, framings) = Sheet(columns);
            m_game.Until(() => shown.All(part => part()), seconds: 30).Wait(1);
            framings.ForEach(frame => frame());
            m_game.Step().Shot($"{name}-{page}");
            m_shown.ForEach(part => part.Destroy());
            m_shown.Clear();
            m_game.Step(2);
        }
    }

    /// <summary>
    /// Lays out one sheet; answers, for each part that loads, whether it has, and how to frame each model once it stands.
    /// </summary>
    (List<Func<bool>> Loaded, List<Action> Framings) Sheet(Entry[] entries)
    {
        List<Func<bool>> loaded = [];
        List<Action> framings = [];
        // Models are fetched on demand, by whoever is about to show them, and requests wait for a run to end.
        var downloader = MissingFileDownloadManager.Instance;
        m_game.Until(() => !downloader.IsDownload);
        foreach (var card in entries.Select(entry => entry.Model).OfType<int>())
            downloader.AddRequestData(
                MasterCardDataService.Instance.GetMasterCardDataEntity(card)!.unit_model_id,
                true,
                fileNameOnly: true
            );
        downloader.Run();
        m_game.Step().Until(() => !downloader.IsDownload);

        var screen = new SceneObject("Sheet").With<Canvas>(canvas => canvas.SortingOrder = 30000);
        List<SceneObject> columns = [];
        foreach (var (i, entry) in entries.Index())
        {
            var middle = entry switch
            {
                { Figure: not null } => Kit.Layer(
                    Kit.Image(Skins.Well).Fill(),
                    Kit.Figure(out ProfileChara2D _).Fill()
                ),
                { Thumb: { } thumb } => Kit.Image(Picture(thumb)).Set<Image>(image => image.Fit = ImageFit.Contain),
                _ => Kit.Space(0),
            };
            var column = Kit.Layer(
                    Kit.Heading().Says(entry.Name).OneLine().Size(Cell, NameHeight).At(Anchor.Top),
                    Kit.Layer(
                            Kit.Image(Picture(entry.Picture)).Set<Image>(image => image.Fit = ImageFit.Contain).Fill(),
                            Kit.Image(Picture(entry.Portrait)).Size(72).At(Anchor.BottomRight)
                        )
                        .Size(Cell, PictureHeight)
                        .At(Anchor.Top, 0, -(NameHeight + Gap)),
                    middle.Size(Cell, FigureHeight).At(Anchor.Top, 0, -(NameHeight + PictureHeight + 2 * Gap))
                )
                .Size(Cell, Height)
                .At(Anchor.TopLeft, Left(i), -Top);
            columns.Add(column);
            if (entry.Figure is { } character && column.GetInChildren<OutgameChara2D>() is { } figure)
            {
                figure.ReloadResource(character, 1, "home");
                loaded.Add(() => figure.IsLoaded);
            }
            if (entry.Model is { } model)
            {
                var (stands, frame) = Stand(i, model, entry.Yaw);
                loaded.Add(stands);
                framings.Add(frame);
            }
        }
        Kit.Layer(columns).Fill().Enter(screen);
        m_shown.Add(screen);
        return (loaded, framings);
    }

    /// <summary>Loads a card's model as the card screens do and films it in the lowest cell of a column.</summary>
    (Func<bool> Loaded, Action Frame) Stand(int column, int card, float yaw)
    {
        var controller = Templates.Instantiate<OutgameCharacterModelController>();
        controller.Object.Position = new(column * Apart, 0, 0);
        controller.Object.Rotation = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), 0, 0);
        // The card screens move the model to the layer that their camera sees.
        controller.setLoadSetting(card, 1, swingBone: true, loaded =>
            loaded.TransformForModel?.SelfAndDescendants().ForEach(part => part.Layer = Layers.Default)
        );
        controller.LoadStart();
        m_shown.Add(controller.Object);

        var eye = new SceneObject("Eye");
        // Viewports count in shares of the screen from its bottom left.
        var lens = eye.Add<Camera>(camera =>
            (camera.FieldOfView, camera.Depth, camera.Background, camera.Viewport) = (
                28,
                10,
                Palette.Deep,
                new Rect(
                    (Left(column) + Gap) / Display.ReferenceWidth,
                    (Display.ReferenceHeight - Top - Height + Gap) / Display.ReferenceHeight,
                    (Cell - 2 * Gap) / Display.ReferenceWidth,
                    (Stage - 2 * Gap) / Display.ReferenceHeight
                )
            )
        );
        m_shown.Add(eye);
        return (
            () => controller.IsLoadComplete() && controller.TransformForModel is not null,
            () => Frame(lens, Corners(controller.TransformForModel!))
        );
    }

    /// <summary>The corners of each mesh's own box, where the model stands now.</summary>
    static List<Vector3> Corners(SceneObject model) =>
        [
            .. model
                .GetAllInChildren<MeshRenderer>()
                .Where(mesh => mesh.Enabled && mesh.Mesh is not null)
                .SelectMany(mesh =>
                    Enumerable
                        .Range(0, 8)
                        .Select(corner =>
                            Vector3.Transform(
                                mesh.Mesh!.Bounds.Center
                                    + (
                                        new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1)
                                        - new Vector3(0.5f)
                                    ) * mesh.Mesh.Bounds.Size,
                                mesh.Object.LocalToWorld
                            )
                        )
                ),
        ];

    /// <summary>
    /// Turns the camera a little down and stands it where every point is in the picture, as close as it can be and
    /// with the points centred along the axis on which they leave room.
    /// </summary>
    static void Frame(Camera camera, List<Vector3> points)
    {
        var eye = camera.Object;
        eye.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, Pitch, 0);
        var (half, toEye) = (camera.HalfSizeAt(1) * Fill, Quaternion.Conjugate(eye.Rotation));
        // In the camera's axes a point is seen if |x - eye.x| <= half.x * (z - eye.z), and likewise for y: for each
        // axis the lowest of x + half.x * z and the highest of x - half.x * z bound how far forward the eye may come.
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var seen = Vector3.Transform(point, toEye);
            var across = seen.AsVector2();
            (low, high) = (Vector2.Min(low, across + half * seen.Z), Vector2.Max(high, across - half * seen.Z));
        }
        var reach = (low - high) / (2 * half);
        var place = new Vector3((low + high) / 2, Math.Min(reach.X, reach.Y));
        eye.Position = Vector3.Transform(place, eye.Rotation);
    }

    static float Left(int column) => 16 + column * (Cell + 10);

    static Sprite Picture((SpriteLoaderEx.ResourceType Kind, string Name) picture)
    {
        var place = SpriteLocation.Of(picture.Kind, picture.Name);
        var bundle = Bundle.Read(File.ReadAllBytes(Path.Combine(TestWorld.Folder.Assets, place.Folder, place.Bundle)));
        return bundle.Load<Sprite>(picture.Name) ?? throw new InvalidOperationException($"{picture.Name} is missing.");
    }

    /// <summary>Only the sheet is seen: the game's own screens and cameras are put away.</summary>
    static void Hide()
    {
        World.Current.FindComponents<Canvas>().ForEach(canvas => canvas.Enabled = false);
        World.Current.FindComponents<Camera>().ForEach(camera => camera.Enabled = false);
        World.Current.FindComponents<Renderer>().ForEach(renderer => renderer.Enabled = false);
        new SceneObject("Ground").Add<Camera>(camera =>
            (camera.Depth, camera.Background, camera.LayerMask) = (-100, Palette.Ink, 0)
        );
    }
}
