using System.Reflection;
using System.Text.RegularExpressions;
using TideLark.Command;
using TideLark.Testing;

namespace TideLark.Journeys.Soak;

// The spoilt texts that the game runs as it goes: the scripts told in a battle, and the command strings of pages.
partial class MutatedInputJourneys
{
    const int BattleScriptFrames = 30 * 120;

    /// <summary>Where the battle's script is tapped on: the script hears any press, and the home below hears none there.</summary>
    static readonly Vector2 OffScreen = new(-64, -64);

    partial class Samples
    {
        static readonly Regex PageCommand = new(
            "\"" + WebPageView.CommandScheme + "(" + CommandManager.PREFIX + "[^\"]*)\""
        );

        List<string> m_battleScripts = [];
        List<string> m_commands = [];

        /// <summary>The battle's own scripts, and the commands of the pages with one of each name the game knows.</summary>
        void GatherScripts(string world, IEnumerable<string> bundles, string victimShortId)
        {
            m_battleScripts =
            [
                .. bundles
                    .Where(path => path.EndsWith(Path.Combine("scenario", "battle"), StringComparison.Ordinal))
                    .Select(path => Bundle.Read(File.ReadAllBytes(path)))
                    .SelectMany(bundle => bundle.AssetNames.Select(name => bundle.Load<string>(name)))
                    .OfType<string>(),
            ];
            string[] records =
            [
                """{"cmd":"playse","sparam1":"se_roar","iparam1":1}""",
                """{"cmd":"stopse","sparam1":"se_roar"}""",
                """{"cmd":"open_gacha","iparam1":1}""",
                """{"cmd":"open_storylist","iparam1":1,"iparam2":1}""",
                """{"cmd":"open_carddetail","iparam1":1001}""",
                """{"cmd":"open_medal","iparam1":1,"iparam2":1}""",
                """{"cmd":"open_shop","iparam1":1,"iparam2":1}""",
                $$"""{"cmd":"open_visituser","sparam1":"{{victimShortId}}"}""",
                """{"cmd":"open_quest","iparam1":1010101}""",
                """{"cmd":"open_eventquest","iparam1":1}""",
                """{"cmd":"open_webview","sparam1":"help.html","sparam2":"Help"}""",
                """{"cmd":"open_url","sparam1":"https://example.test/"}""",
                """{"cmd":"badgeicon_on","sparam1":"presentbox,shop,mission"}""",
                """{"cmd":"badgeicon_off","sparam1":"friend,arena"}""",
                """{"cmd":"open_arena"};{"cmd":"open_option"};{"cmd":"open_tower"}""",
                """{"cmd":"open_raidtop"};{"cmd":"open_chat"};{"cmd":"open_friend"}""",
                """{"cmd":"open_penguinexpress"};{"cmd":"open_presentbox"};{"cmd":"open_mission"}""",
                """{"cmd":"softwarereset"}""",
            ];
            m_commands =
            [
                .. Directory
                    .EnumerateFiles(Path.Combine(world, "web"), "*.html")
                    .SelectMany(page =>
                        PageCommand.Matches(File.ReadAllText(page)).Select(link => link.Groups[1].Value)
                    )
                    .Distinct(),
                .. records.Select(record => CommandManager.PREFIX + record),
            ];
        }

        /// <summary>Tells a spoilt battle script over a battle's own view, tapping on, until it ends.</summary>
        /// <returns>Whether a line of it was passed over as fitting no command.</returns>
        public bool PlayBattleScript(Mutator mutator)
        {
            var script = mutator.Script(mutator.Pick(m_battleScripts), ':');
            var level = Templates.Instantiate(Levels.TemplatePrefix + "Battle");
            var view = Templates.Instantiate<BattleView>(TransitionConfig.GetViewData(ViewId.Battle).Path);
            try
            {
                view.AttachParent();
                BattleManager.Instance.BattleView = view;
                var scenario = BattleScenarioManager.Instance;
                scenario.Initialize("story_battle_98_01_01_01");
                m_game.Until(() => scenario.IsLoadEnd);
                // Its file has been read by now; the spoilt text takes its place, as if the file had held it.
                typeof(BattleScenarioManager)
                    .GetMethod("SetScript", BindingFlags.Instance | BindingFlags.NonPublic)!
                    .Invoke(scenario, [script]);
                for (var frame = 0; !scenario.IsScenarioFunc(); frame++)
                {
                    if (frame > BattleScriptFrames)
                        throw new TimeoutException($"The battle script still runs after {BattleScriptFrames} frames.");
                    UserInput.SendPointer(OffScreen, isDown: frame % 2 == 0);
                    m_game.Step();
                }
                return script.Split('\n').Any(line => line.Length > 0 && !IsBattleCommand(line.Split(':')[0]));
            }
            finally
            {
                // A press left held would swallow the next case's first tap.
                UserInput.SendPointer(OffScreen, isDown: false);
                BattleManager.Instance.BattleView = null;
                view.Object.DestroyNow();
                level.DestroyNow();
                m_game.Step();
            }
        }

        bool IsHome => TLTransitionManager.Instance.IsCurrentScene(SceneId.Home) && m_game.View is not TLBasePopup;

        static bool IsBattleCommand(string name) =>
            name
                is "img"
                    or "wait"
                    or "serif"
                    or "loadmovie"
                    or "waitloadmovie"
                    or "playmovie"
                    or "waitplaymovie"
                    or "stopmovie"
                    or "registsound"
                    or "unregistsound"
                    or "playvoice"
                    or "playse"
                    or "playbgm"
                    or "stopse"
                    or "stopbgm";

        /// <summary>Runs a spoilt command string as a page hands it over, plays on until the game is calm, and goes home.</summary>
        /// <returns>Whether none of its commands ran.</returns>
        public bool RunCommand(Mutator mutator)
        {
            var sample = mutator.Pick(m_commands);
            var records = Uri.UnescapeDataString(sample[CommandManager.PREFIX.Length..]).Split(';');
            var spoilt =
                mutator.Seed % 3 == 0
                    ? mutator.Text(sample)
                    : CommandManager.PREFIX
                        + string.Join(';', records.Select((record, at) => at == 0 ? mutator.Json(record) : record));
            if (mutator.Seed % 2 == 0)
                spoilt =
                    CommandManager.PREFIX
                    + Uri.EscapeDataString(spoilt[Math.Min(CommandManager.PREFIX.Length, spoilt.Length)..]);

            var ran = 0;
            // Each string meets the game at rest at home, where a page would run it.
            if (!IsHome)
                m_game.GoHome();
            void Heard(CommandId id) => ran++;
            var app = ApplicationManager.Instance;
            app.AddExecCommandNotify(Heard);
            try
            {
                app.ExecCommand(spoilt, checkPrefix: true);
                m_game.Step();
            }
            finally
            {
                app.RemoveExecCommandNotify(Heard);
            }
            // The game must come to rest by itself, and then is taken home for the next case.
            if (ApplicationManager.Instance.IsRunSoftwareReset)
                m_game.Until(() => !ApplicationManager.Instance.IsRunSoftwareReset).EnterFromTitle();
            else
                m_game.Settle().ThrowServerFaults();
            if (!IsHome)
                m_game.GoHome();
            return ran == 0;
        }
    }
}
