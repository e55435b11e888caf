/*
 * Checks how long a figure keeps its textures alive. It builds a bundle with a figure of two
 * parts, loads it twice into one StoryCharaSrc and then destroys the scene object, looking at
 * IsReleased after each stage.
 */
using TideLark.Story;

namespace TideLark.Tests.Assets;

public sealed class FigureTextureTests : AssetFixture
{
    /// <summary>A figure holds its pictures while it shows, and a figure let go of or loaded anew gives them back.</summary>
    [Fact]
    public void A_figure_gives_back_its_pictures_when_it_is_let_go_of()
    {
        var bundle = new BundleWriter();
        var figure = new FigureWriter(100);
        figure.Part("body", new Texture(4, 4), new(0, 0, 100, 100));
        figure.Part("face", new Texture(4, 4), new(25, 0, 50, 50));
        figure.AddTo(bundle);
        Install($"{FileUtil.AssetBundle_Chara2d}/chara2d/hero_front", bundle.ToBytes());

        var src = new SceneObject("hero").Add<StoryCharaSrc>();
        List<Texture> Load()
        {
            src.LoadChara2DChara("hero", "front", changeTexDir: null, onFinish: null);
            RunUntil(() => src.IsLoaded);
            Assert.NotNull(src.Model);
            return [Shown("texture_00"), Shown("texture_01")];
        }

        var first = Load();
        Assert.All(first, texture => Assert.False(texture.IsReleased));
        // The same names are loaded again into the same component, yet the checks need the first
        // pair released and the second alive, so the two loads must yield different textures.
        var second = Load();
        Assert.All(first, texture => Assert.True(texture.IsReleased));
        Assert.All(second, texture => Assert.False(texture.IsReleased));

        src.Object.Destroy();
        Step();
        Assert.All(second, texture => Assert.True(texture.IsReleased));
    }

    /// <summary>The picture that the figure holds, looked at without keeping a reference to it.</summary>
    Texture Shown(string asset)
    {
        IResource? held = null;
        Resources.LoadFromAssetBundleAsync<ResourceTexture2D>(
            FileUtil.AssetBundle_Chara2d,
            "chara2d/hero_front",
            asset,
            resource => held = resource,
            useManifest: false
        );
        RunUntil(() => held is not null);
        var texture = held!.Get<Texture>()!;
        // This reference has to go at once: if it were kept, the texture would stay alive after
        // the figure let go, and the checks for release would fail.
        held.Release();
        return texture;
    }
}
