namespace TideLark.Content;

/// <summary>How every card fights: its battle row, skills, attacks and effect groups.</summary>
sealed class BattleTablesRecipe : IRecipe
{
    const string GaitsAsset = "motiontransdata";
    const int SkillsPerCard = 100;
    const int GuestRadius = 450;
    const int ChimeraRadius = 600;
    const int LongRange = 6000;
    const int EnergyPerMove = 1500;
    const int TalentGrade = 3;
    const int PowerOfLearning = 20;

    public void Make(RecipeOutput output)
    {
        output.Bundle(
            FileUtil.AssetBundle_Text,
            $"text/{GaitsAsset}",
            new BundleWriter().AddData(GaitsAsset, Gaits.Table)
        );
        foreach (var card in CastCards.All)
            Write(output, new(card.Id, card.Suit, FightingStyle.Of(card), Size: 1, card.Member.Id));
        foreach (var chimera in Bestiary.All)
            Write(output, new(chimera.CardId, chimera.Suit, FightingStyle.Of(chimera), chimera.Size, Dialogue: 0));
    }

    static void Write(RecipeOutput output, Fighter fighter)
    {
        List<Move> moves = [.. fighter.Style.All];
        var effects = new DataEffectGroupObject();
        foreach (var (index, move) in moves.Index())
        {
            var id = fighter.SkillId(index);
            var listed = Listing(fighter, index, move.Name, move.Detail, move.Sign, ListedKind(move));
            listed.effect_group_id = $"eg_{id}";
            var energy = move.IsSpecial ? 0 : EnergyPerMove / move.Blows.Length;
            output.Rows(listed);
            output.Rows(move.Row(fighter.CardId, id));
            output.Rows(move.Blows.Select((blow, number) => blow.Row(fighter.CardId, id, number, move, energy)));
            effects.list.AddRange(move.EffectRows(listed.effect_group_id, fighter.Suit));
        }

        if (fighter.Style.Talent is { } talent)
        {
            output.Rows(
                Listing(
                    fighter,
                    moves.Count,
                    talent.Name,
                    talent.Detail,
                    Motif.Gem,
                    MasterCardSkillDataEntity.SkillType.Passive
                )
            );
            output.Rows(talent.Row(fighter.CardId, fighter.SkillId(moves.Count)));
        }

        var routine = fighter.Style.Arts.SelectMany(art => new[] { fighter.Style.Attack, art });
        output.Rows(BattleRow(fighter, string.Join('/', routine.Select(move => fighter.SkillId(moves.IndexOf(move))))));

        var bundle = BattleUtility.EffectGroupIdToBundleName(effects.list[0].id);
        output.Bundle(
            FileUtil.AssetBundle_Text,
            $"text/effectgroupdata/{bundle}",
            new BundleWriter().AddData(bundle, effects)
        );
    }

    static MasterCardSkillDataEntity.SkillType ListedKind(Move move) =>
        move.Kind switch
        {
            Battle.SkillTypeMaster.Normal => MasterCardSkillDataEntity.SkillType.Normal,
            Battle.SkillTypeMaster.Critical => MasterCardSkillDataEntity.SkillType.Special,
            _ => MasterCardSkillDataEntity.SkillType.Action,
        };

    static MasterCardSkillDataEntity Listing(
        Fighter fighter,
        int index,
        string name,
        string detail,
        Motif sign,
        MasterCardSkillDataEntity.SkillType kind
    ) =>
        new()
        {
            card_id = fighter.CardId,
            skill_id = fighter.CardId * SkillsPerCard + index,
            battle_skill_id = fighter.SkillId(index),
            skill_type = (int)kind,
            name = name,
            detail = detail,
            skill_icon = Catalogue.SkillIcon(sign),
            skill_icon_base = Catalogue.SkillBase(fighter.Suit),
            unlock_grade = kind == MasterCardSkillDataEntity.SkillType.Passive ? TalentGrade : 1,
            is_view = kind == MasterCardSkillDataEntity.SkillType.Normal ? 0 : 1,
            power_learning = kind == MasterCardSkillDataEntity.SkillType.Passive ? PowerOfLearning : 0,
        };

    static MasterCardBattleDataEntity BattleRow(Fighter fighter, string routine) =>
        new()
        {
            card_id = fighter.CardId,
            motion_frame_data = Gaits.Names,
            routine_loop = routine,
            body_radius = (int)((fighter.Dialogue == 0 ? ChimeraRadius : GuestRadius) * fighter.Size),
            body_height = (int)(UnitAssets.Height * fighter.Size * BattleUtility.LengthScale),
            distance = fighter.Style.Attack.IsClose ? Move.Reach : LongRange,
            scale = (int)(fighter.Size * BattleUtility.FullRate),
            initiative = fighter.Dialogue == 0 ? 40 : 120,
            center_joint = UnitAssets.CentreJoint,
            dialogue = fighter.Dialogue,
        };

    /// <summary>A guest's card, or a chimera, which has no dialogue.</summary>
    sealed record Fighter(int CardId, CardType Suit, FightingStyle Style, float Size, int Dialogue)
    {
        /// <summary>Of fixed width, as routines find skills by substring.</summary>
        public string SkillId(int index) => $"{BattleUtility.ConvertCardID(CardId)}_s{index:00}";
    }
}
