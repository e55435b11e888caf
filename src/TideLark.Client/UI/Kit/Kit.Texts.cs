using static TideLark.UI.CommonTextUI;

namespace TideLark.UI;

// Texts take a text key, size themselves to their content and shrink when they are given too little room.
partial class Kit
{
    public static SceneObject Title(string key = "") => Styled(key, Size_Type.XL, Font_Type.Other, Theme.Foam);

    public static SceneObject Title(out CommonTextUI text, string key = "") => Title(key).As(out text);

    public static SceneObject Heading(string key = "") =>
        Styled(key, Size_Type.L, Font_Type.Other, Theme.Brass).With<HeadingText>();

    public static SceneObject Heading(out CommonTextUI text, string key = "") => Heading(key).As(out text);

    public static SceneObject Text(string key = "") => Styled(key, Size_Type.M, Font_Type.Story, Theme.Foam);

    public static SceneObject Text(out CommonTextUI text, string key = "") => Text(key).As(out text);

    /// <summary>Smaller running text, from the top left: descriptions and rules.</summary>
    public static SceneObject Paragraph(string key = "") =>
        Styled(key, Size_Type.S, Font_Type.Story, Theme.Foam).Align(Anchor.TopLeft);

    public static SceneObject Paragraph(out CommonTextUI text, string key = "") => Paragraph(key).As(out text);

    /// <summary>The quiet name of a value.</summary>
    public static SceneObject Caption(string key = "") => Styled(key, Size_Type.S, Font_Type.Other, Theme.Mist);

    public static SceneObject Caption(out CommonTextUI text, string key = "") => Caption(key).As(out text);

    /// <summary>Small print.</summary>
    public static SceneObject Note(string key = "") => Styled(key, Size_Type.XS, Font_Type.Story, Theme.Mist);

    public static SceneObject Note(out CommonTextUI text, string key = "") => Note(key).As(out text);

    public static SceneObject Number() => Styled("", Size_Type.M, Font_Type.Alphanumeric, Theme.Foam).OneLine();

    public static SceneObject Number(out CommonTextUI text) => Number().As(out text);

    /// <summary>Edged text, to lie on pictures.</summary>
    public static SceneObject Outlined(string key = "") =>
        Styled(key, Size_Type.S, Font_Type.Other, Theme.Foam).Outline();

    public static SceneObject Outlined(out CommonTextUI text, string key = "") => Outlined(key).As(out text);

    /// <summary>A row with a caption at the left and its value at the right.</summary>
    public static SceneObject Stat(string key, out CommonTextUI value) =>
        Row(Caption(key).Align(Anchor.Left).Flex(), Number(out value).Align(Anchor.Right)).Named(key);

    static SceneObject Styled(string key, Size_Type size, Font_Type font, Color color) =>
        Draft(key.Length > 0 ? key : nameof(Text))
            .Rules()
            .With<CommonTextUI>(text =>
            {
                (text.LabelId, text.SizeType, text.FontType) = (key, size, font);
                (text.Color, text.ShrinkToFit) = (color, true);
            });
}
