/*
 * Runs one step over many units: the frame passes go through the update lists, which still hold
 * the fallen, while targeting, notices and visibility go through the living lists. Players come
 * before enemies in both. RunPass and ForEachLiving hand each list to ForEachOf, which walks a
 * pooled copy, so a step may change the lists freely.
 */
using System.Buffers;

namespace TideLark.Battles.Units;

partial class BattleCharacterManager
{
    public void PreCharacterUpdate() => RunPass(static unit => unit.PreUpdateCharacter());

    public void CharacterUpdate() => RunPass(static unit => unit.UpdateCharacter());

    public void PauseUpdate() => RunPass(static unit => unit.PauseUpdate());

    public void LateCharacterUpdate() => RunPass(static unit => unit.LateUpdateCharacter());

    /// <summary>Has each unit wait by as much as its initiative falls short of the best.</summary>
    public void SetInitiativeWait()
    {
        // The best must be known before a wait can be set, hence two walks over both teams.
        // Initiatives of 120, 90 and 100 give waits of 0, 30 and 20.
        var best = int.MinValue;
        ForEachLiving(unit => best = Math.Max(best, ParameterOf(unit).Initiative));
        ForEachLiving(unit => unit.InitiativeWait = best - ParameterOf(unit).Initiative);
    }

    public void ReTarget() => ForEachLiving(static unit => unit.SearchTarget());

    /// <summary>
    /// The walk does not skip the character itself, which hears of its own death if it is still in
    /// a living list.
    /// </summary>
    public void NoticeDead(BattleCharacter character) => ForEachLiving(unit => unit.OnOthersDeathNotice(character));

    /// <summary>Shows or hides everyone but the target.</summary>
    public void SetEnableCharacters(BattleCharacter? target, bool isActive)
    {
        if (target is null)
            return;
        ForEachLiving(unit =>
        {
            if (unit.CharacterData.BattleId == target.CharacterData.BattleId)
                return;
            if (isActive)
                unit.Show();
            else
                unit.Hide();
        });
    }

    /// <summary>Holds or releases everyone but the given units.</summary>
    public void SetPauseExpectCharacters(BattleCharacter?[]? characters, bool isPause)
    {
        HoldAllBut(m_playerObjects, characters, isPause);
        HoldAllBut(m_enemyObjects, characters, isPause);
    }

    static void HoldAllBut(List<BattleCharacter> units, BattleCharacter?[]? characters, bool isPause)
    {
        // With null or an empty array nobody is exempt, so the whole side is held or released.
        foreach (var unit in units)
            if (characters is null || Array.IndexOf(characters, unit) < 0)
                unit.IsPauseFlag = isPause;
    }

    // Units join, fall and leave in the middle of a walk, so it goes over a copy.
    static void ForEachOf(List<BattleCharacter> units, Action<BattleCharacter> step)
    {
        var count = units.Count;
        // The rented array may be longer than asked for, so the loop stops at count. A unit
        // removed during the walk still gets this step; one that joins waits for the next walk.
        var copy = ArrayPool<BattleCharacter>.Shared.Rent(count);
        units.CopyTo(copy);
        for (var i = 0; i < count; i++)
            step(copy[i]);
        // Cleared so that the shared pool does not keep units of a finished battle alive.
        ArrayPool<BattleCharacter>.Shared.Return(copy, clearArray: true);
    }

    void RunPass(Action<BattleCharacter> step)
    {
        ForEachOf(m_playerUpdateList, step);
        // Copied only after the players' steps are done, so enemies they added or removed already
        // count here.
        ForEachOf(m_enemyUpdateList, step);
    }

    void ForEachLiving(Action<BattleCharacter> step)
    {
        ForEachOf(m_playerObjects, step);
        ForEachOf(m_enemyObjects, step);
    }
}
