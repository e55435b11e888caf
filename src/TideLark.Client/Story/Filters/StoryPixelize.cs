/*
 * Gives all pixels of a block the colour at its centre, with PixelSize handed to the shader on
 * each blit.
 */
namespace TideLark.Story;

/// <summary>Breaks the picture into blocks, which grow as it fades in.</summary>
public sealed class StoryPixelize : StoryFadeFilter
{
    /// <summary>
    /// A size of 9 gives blocks of 5 texels at rate 0.5 and 1 at rate 1; the lower limit of 1
    /// prevents a division by zero.
    /// </summary>
    static readonly Shader s_shader = new(
        "Story/Pixelize",
        SurfaceKind.Opaque,
        """
        uniform float _Rate = 1.0;
        uniform float _PixelSize;
        vec4 shade() {
            vec2 block = _MainTex_TexelSize.xy * max(1.0, floor(mix(_PixelSize, 1.0, _Rate)));
            return texel((floor(vUv / block) + 0.5) * block);
        }
        """
    );

    public float PixelSize { get; set; }

    protected override Shader Shader => s_shader;

    protected override void Render(RenderTarget source, RenderTarget destination, Material material) =>
        Gpu.Blit(source, destination, material.Set("_PixelSize", PixelSize));
}
