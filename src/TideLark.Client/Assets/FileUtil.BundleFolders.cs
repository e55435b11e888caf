/*
 * Supplies folder names as compile-time strings with no trailing slash, unlike the folder paths
 * FileUtil returns, so code that builds a path from one adds the "/" itself.
 */
namespace TideLark.Assets;

// Each is the first segment of a bundle's file name, and the name of that folder's manifest bundle.
partial class FileUtil
{
    public const string AssetBundle_Effect = "single_effect";
    public const string AssetBundle_Hotel = "single_hotel";
    public const string AssetBundle_Map = "single_map";
    public const string AssetBundle_Unit = "single_unit";
    public const string AssetBundle_Other = "single_other";
    public const string AssetBundle_Text = "single_text";
    public const string AssetBundle_Card = "single_card";
    public const string AssetBundle_Character = "single_character";
    public const string AssetBundle_Costume = "single_costume";
    public const string AssetBundle_Enemy = "single_enemy";
    public const string AssetBundle_Gacha = "single_gacha";
    public const string AssetBundle_Home = "single_home";
    public const string AssetBundle_Icon = "single_icon";
    /// <summary>
    /// CopyLoadingAssetBundle appends this to the platform folder to find both the bundle and its
    /// working copy. It has to stay a const, because the const LoadingAssetName.BuiltInBundle is
    /// built from it: AssetBundle/Android/single_loading/loading.
    /// </summary>
    public const string AssetBundle_Loading = "single_loading";
    public const string AssetBundle_Quest = "single_quest";
    public const string AssetBundle_Raid = "single_raid";
    public const string AssetBundle_Shop = "single_shop";
    public const string AssetBundle_Story = "single_story";
    public const string AssetBundle_Tips = "single_tips";
    public const string AssetBundle_Tutorial = "single_tutorial";
    /// <summary>
    /// Starts with the whole of AssetBundle_Tutorial, so a bare prefix test for that name matches
    /// this one too; compare the segment up to its slash.
    /// </summary>
    public const string AssetBundle_Tutorial2 = "single_tutorial2";
    public const string AssetBundle_Intro = "single_intro";
    public const string AssetBundle_Scenario = "single_scenario";
    public const string AssetBundle_Chara2d = "single_chara2d";
    public const string AssetBundle_Images = "single_images";
    public const string AssetBundle_Loginbonus = "single_loginbonus";
}
