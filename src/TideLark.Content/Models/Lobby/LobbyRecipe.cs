/*
 * Builds the lobby model and adds it as a template to the default lobby's bundle, under the
 * hotel's asset group.
 */
namespace TideLark.Content;

/// <summary>The home screen's room.</summary>
sealed class LobbyRecipe : IRecipe
{
    public void Make(RecipeOutput output) =>
        output.Bundle(
            FileUtil.AssetBundle_Hotel,
            SceneHome.LobbyBundlePrefix + SceneHome.DefaultLobby,
            new BundleWriter().AddTemplate(SceneHome.LobbyAsset, new LobbyModel().Build())
        );
}
