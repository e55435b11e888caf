using TideLark.Content;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Story;

public sealed class FigureJourneys
{
    [Fact]
    public void A_figure_outside_stories_shows_the_last_character_asked_for_and_speaks_one_line_at_a_time()
    {
        using var game = Game.Start(Preset.Veteran);
        game.WaitFor(ViewId.Home).Wait(1).Shot("figure-home");
        var screen = new SceneObject("Figures").With<Canvas>(canvas => canvas.SortingOrder = 30000);
        var page = Kit.Layer(
            Kit.Backdrop(),
            Kit.Figure(out OutgameChara2D wide).Fill(),
            Kit.Group(Kit.Image(Skins.Well).Fill(), Kit.Figure(out ProfileChara2D profile).Fill())
                .Size(400, 480)
                .At(-420, 0)
        );
        profile.ReloadResource(1, 0, "home");
        page.Enter(screen);
        wide.ReloadResource(2, 1, "home");
        game.Step(2);
        wide.ReloadResource(Cast.FortuneTellerId, 1, "gacha");
        game.Until(() => wide.IsLoaded && profile.IsLoaded).Wait(0.5f).Shot("figure-frames");
        Assert.Equal(("c211_gacha@", 0.92f), (wide.voiceBankName, wide.chara2d.RenderCam.OrthographicSize));
        Assert.NotNull(profile.chara2d.Src.Model);

        var sheet = SoundManager.Instance.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Home, 1);
        SoundManager.Instance.RegistCueSheet(sheet);
        profile.PlayExpression("f02");
        profile.PlayVoiceFullPath(SoundManager.Instance.GetCueList(Path.ChangeExtension(sheet, null))![0]);
        var line = profile.playingVoice;
        profile.PlayVoice("another");
        Assert.Equal(line, profile.playingVoice);
        game.Until(() => profile.chara2d.Src.Model.Get(FigureParameter.MouthOpen) > 0.4f).Shot("figure-talking");
        game.Until(() => !profile.IsPlayingVoice);
        Assert.Equal((true, false), (profile.IsVoicePlayable, profile.chara2d.Src.IsLipSyncEnable()));
    }
}
