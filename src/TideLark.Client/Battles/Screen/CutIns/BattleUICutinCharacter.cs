/*
 * Keeps one image that fills the holder and swaps its texture, clamping the new one at its edges
 * first; null takes the picture away.
 */
namespace TideLark.Battles.Screen;

/// <summary>Holds a card's picture inside a cut-in.</summary>
public sealed class BattleUICutinCharacter : Component
{
    [Wired]
    Image m_renderer = null!;

    public void SetTexture(Texture? texture)
    {
        texture?.Wrap = TextureWrap.Clamp;
        m_renderer.Texture = texture;
    }

    [Template]
    static void Build(SceneObject root, BattleUICutinCharacter holder) =>
        root.Children(Kit.Image(out holder.m_renderer).Cover().Fill());
}
