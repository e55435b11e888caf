namespace TideLark.Story;

partial class StoryTextManager
{
    /// <summary>The room between the window's left edge and the first cell, kept on the right for the tap mark.</summary>
    const float TextInset = 56;

    /// <summary>Room for three full lines and the auto button.</summary>
    public static readonly Vector2 WindowSize = new(TEXT_LINE_LENGTH * TEXT_MARGIN_WIDTH + 2 * TextInset, 184);

    /// <summary>The middle of the name plate, from the window's top left corner.</summary>
    static readonly Vector2 s_plateCenter = new(132, 0);

    const float NamePlateHeight = 48;

    /// <summary>How far the name plate, the tallest of the row on the window's top edge, rises over that edge.</summary>
    public const float NameRowRise = NamePlateHeight / 2;

    [Wired]
    SceneObject m_TextTemplate = null!;

    [Wired]
    SceneObject m_TapEffect = null!;

    [Wired]
    StoryAutoButton m_btnAuto = null!;

    [Wired]
    SceneObject m_anotherIcon = null!;

    [Wired]
    SceneObject m_namePlate = null!;

    [Wired]
    Image m_uiImageWindow = null!;

    /// <summary>Puts the window's origin where the name falls on its plate, whatever the size of the parent.</summary>
    void PinOrigin()
    {
        var size = Vector2.Max(Object.Rect.Size, Vector2.One);
        Object.Rect.Pivot = Vector2.UnitY + (s_plateCenter - s_namePosition) / size;
        Object.Rect.SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>The name of the mark that asks for a tap.</summary>
    public const string TapMarkName = "TapMark";

    [Template]
    static void Build(SceneObject root, StoryTextManager window)
    {
        root.Skin(Skins.Panel)
            .Tint(Color.White.WithAlpha(0.94f))
            .Fill()
            .As(out window.m_uiImageWindow)
            .Children(
                Kit.Image(Skins.Panel)
                    .Named("NamePlate")
                    .Size(208, NamePlateHeight)
                    .At(Anchor.TopLeft, s_plateCenter.X, s_plateCenter.Y)
                    .Pivot(Anchor.Center)
                    .Hidden()
                    .As(out window.m_namePlate),
                Kit.Tag("STORY_ANOTHER_TAG", Theme.Jewel)
                    .At(Anchor.TopRight, -152, 14)
                    .Hidden()
                    .As(out window.m_anotherIcon),
                StoryAutoButton.Draft(out window.m_btnAuto).At(Anchor.TopRight, -28, 22).Hidden(),
                Kit.Icon(Glyph.TriangleDown, 28, Theme.Glass)
                    .Named(TapMarkName)
                    .At(Anchor.BottomRight, -32, 20)
                    .Bobbing()
                    .Hidden()
                    .As(out window.m_TapEffect),
                SceneObject
                    .Draft("Letter")
                    .With<Label>(letter => (letter.Align, letter.Wrap, letter.Markup) = (Anchor.Left, false, false))
                    .Size(DEFAULT_TEXT_RECT_W, DEFAULT_TEXT_RECT_H)
                    .At(Anchor.TopLeft, TextInset, -52)
                    .Hidden()
                    .As(out window.m_TextTemplate)
            );
        window.m_uiImageWindow.Enabled = false;
    }
}
