using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>The status words over the units go where their units go.</summary>
public sealed class WordJourneys
{
    /// <summary>
    /// A wave's passives reach the party at its entry marks, and their words show as it runs in to its places and the
    /// camera flies in: through the run-in, and the fight after it, each member's word stays within reach of the
    /// member's body as each frame's camera draws it, within the member's height or as near as it first stood, and is
    /// not left on the floor where the member stood.
    /// </summary>
    [Theory]
    [InlineData(960, 1010701)]
    [InlineData(960, 1010702)]
    [InlineData(1280, 1010701)]
    [InlineData(1280, 1010703)]
    public void Through_the_run_in_each_word_stays_within_reach_of_its_members_body(int width, int quest)
    {
        // Of the member's height as drawn: a word that leaves drifts a little farther up.
        const float DropBack = 0.25f;
        var (looked, astray) = (0, new List<string>());
        var (first, landing) = (new Dictionary<BattleUISkillTexture, float>(), new HashSet<BattleUISkillTexture>());
        using var game = CameraJourneys.EnterQuestBattle(Preset.Veteran, quest, width).Tap("AutoOFF");
        var roster = BattleCharacterManager.Instance;
        for (var frame = 0; frame < 60 * 60 && game.ViewId == ViewId.Battle; frame++)
        {
            game.Step();
            if (
                !BattleSkillTextureManager.IsInstance
                || BattleCameraManager.Instance is not { MainCamera: { } eye } cameras
                || cameras.IsSpecialCamera
            )
                continue;
            foreach (var word in BattleSkillTextureManager.Instance.Words)
            {
                if (!word.IsShown || roster.SearchByBattleId(word.Owner) is not { IsPlayer: true } unit)
                {
                    first.Remove(word);
                    landing.Remove(word);
                    continue;
                }
                looked++;
                var (body, tall) = Body(eye, unit);
                var plate = word.AreaAt(word.RectTransform.AnchoredPosition);
                var gap = Vector2.Max(Vector2.Zero, Vector2.Max(body.Min - plate.Max, plate.Min - body.Max));
                // A word of the ring that pops again while it shows starts afresh.
                if (!word.IsLanding)
                    landing.Remove(word);
                else if (landing.Add(word))
                    first[word] = gap.Length();
                first.TryAdd(word, gap.Length());
                if (gap.Length() > Math.Max(tall, first[word]) + DropBack * tall)
                    astray.Add(
                        $"frame {frame}, wave {BattleWaveManager.Instance.CurrentWave}: {word.Effect} at "
                            + $"{plate.X:0}..{plate.XMax:0}, {plate.Y:0}..{plate.YMax:0}, {gap.X:0} across and "
                            + $"{gap.Y:0} up or down from the body of {unit.Object.Name}, {tall:0} tall, first {first[word]:0}"
                    );
            }
        }
        Assert.True(looked > 30, $"{looked}");
        Assert.True(astray.Count == 0, $"{astray.Count} of {looked}: {string.Join("\n", astray.Take(12))}");
    }

    /// <summary>
    /// The box that a unit's body fills on the canvas as <paramref name="eye"/> draws it, from its head to its feet and
    /// half its height to either side, and its height as drawn.
    /// </summary>
    static (Rect Body, float Tall) Body(Camera eye, BattleCharacter unit)
    {
        var head = OnCanvas(eye, unit.GetHeadPosition());
        var foot = OnCanvas(eye, unit.GetHeadPosition() - Vector3.Up * unit.GetHeight());
        var tall = (head - foot).Length();
        var (low, high) = (Vector2.Min(head, foot), Vector2.Max(head, foot));
        return (Rect.FromCorners(low - new Vector2(tall / 2, 0), high + new Vector2(tall / 2, 0)), tall);
    }

    static Vector2 OnCanvas(Camera eye, Vector3 world) =>
        TLTransitionManager.Instance.WorldToScreenPoint(eye, world, TLTransitionManager.CanvasType.UI);
}
