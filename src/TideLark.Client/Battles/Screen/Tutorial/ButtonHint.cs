namespace TideLark.Battles.Screen;

/// <summary>Makes the notes that explain a button of the battle screen.</summary>
static class ButtonHint
{
    /// <summary>A hidden note whose right end points up or down at a button.</summary>
    public static SceneObject Make(string key, Glyph pointer, float width) =>
        Kit.Image(HudSkins.Plate)
            .Size(width, 48)
            .Hidden()
            .Children(
                Kit.Text(key).FontSize(20).OneLine().Fill(12, 4, 48, 4),
                Kit.Icon(pointer, Theme.Margin, Theme.Brass).At(Anchor.Right, -16)
            );
}
