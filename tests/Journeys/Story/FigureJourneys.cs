/*
 * Shows figures outside the story player, on a canvas laid over the home screen, and checks how
 * they load, speak and count in the screen lint. Both tests start their own game, wait for the
 * home, enter a layer built with Kit and call ReloadResource on a figure. Loading runs over
 * frames, so they step the game until IsLoaded holds before they read a model or a finding.
 */
using TideLark.Content;
using TideLark.Gacha;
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
        // Asked for two frames after character 2, with no wait for that one to load. The bank name
        // and camera size checked below must be this request's, whichever load finishes last.
        wide.ReloadResource(Cast.FortuneTellerId, 1, "gacha");
        game.Until(() => wide.IsLoaded && profile.IsLoaded).Wait(0.5f).Shot("figure-frames");
        Assert.Equal(("c211_gacha@", 0.92f), (wide.voiceBankName, wide.chara2d.RenderCam.OrthographicSize));
        Assert.NotNull(profile.chara2d.Src.Model);

        var sheet = SoundManager.Instance.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Home, 1);
        SoundManager.Instance.RegistCueSheet(sheet);
        profile.PlayExpression("f02");
        // The cue list is looked up by the sheet's path without its extension, once the sheet is
        // registered. A sheet with no cues fails here, at index 0.
        profile.PlayVoiceFullPath(SoundManager.Instance.GetCueList(Path.ChangeExtension(sheet, null))![0]);
        var line = profile.playingVoice;
        // Asked for while the first line still sounds, so it must be dropped: playingVoice keeps
        // its value.
        profile.PlayVoice("another");
        Assert.Equal(line, profile.playingVoice);
        game.Until(() => profile.chara2d.Src.Model.Get(FigureParameter.MouthOpen) > 0.4f).Shot("figure-talking");
        game.Until(() => !profile.IsPlayingVoice);
        Assert.Equal((true, false), (profile.IsVoicePlayable, profile.chara2d.Src.IsLipSyncEnable()));
    }

    /// <summary>
    /// The lint sees the line-up's guide as the picture that she is: a tab over her hat's brim and a button over her cape
    /// are found, a button beside her passes, and so does one of a popup over its dim.
    /// </summary>
    [Fact]
    public void A_button_or_tab_over_the_line_ups_guide_is_found_and_one_beside_her_passes()
    {
        using var game = Game.Start(Preset.Veteran);
        game.WaitFor(ViewId.Home).Wait(1);
        var screen = new SceneObject("Figures").With<Canvas>(canvas => canvas.SortingOrder = 30000);
        var popup = Kit.Layer(
                Kit.Box(Theme.PopupDim).Fill(),
                Kit.Button("COMMON_OK").Size(200, 64).Named("In Popup").At(-95, -100)
            )
            .Hidden();
        Kit.Layer(
                Kit.Backdrop(),
                Kit.Figure(out GachaGuideChara2D guide).Size(600, 600).At(-200, 0),
                Kit.Button("COMMON_OK").Size(184, 80).Named("On Brim").At(-300, 200),
                Kit.Button("COMMON_OK").Size(200, 64).Named("On Cape").At(-95, -250),
                Kit.Button("COMMON_OK").Size(200, 64).Named("Beside").At(300, -250),
                popup
            )
            .Enter(screen);
        guide.ReloadResource(Cast.FortuneTellerId, 1, "gacha");
        // A loaded guide may still be fading in, so the lint waits for full alpha as well.
        game.Until(() => guide.IsLoaded && guide.DrawnAlpha >= 1).Step(2);
        // Keeps what follows the last slash of a finding's subject, so "Figures/On Brim" would
        // give "On Brim"; with no slash LastIndexOf gives -1 and the subject stays whole. The
        // ordinal sort frees the comparison from the order of the findings.
        string[] Found() =>
            [
                .. ScreenLint
                    .Look("figure")
                    .Where(finding => finding.Kind == ScreenLint.ControlOnGuide)
                    .Select(finding => finding.Subject[(finding.Subject.LastIndexOf('/') + 1)..])
                    .Order(StringComparer.Ordinal),
            ];
        Assert.Equal(["On Brim", "On Cape"], Found());

        // The popup's dim now lies over the guide and the two buttons found before, so those drop
        // out of the findings too.
        popup.SetActive(true);
        game.Step(2);
        Assert.Empty(Found());
    }
}
