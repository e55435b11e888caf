namespace TideLark.Content;

/// <summary>How every card fights: its battle row, skills, attacks and effect groups.</summary>
sealed class BattleTablesRecipe : IRecipe
{
    const string GaitsAsset = "motiontransdata";
    const int SkillsPerCard = 100;
    const int GuestRadius = 450;
    const int ChimeraRadius = 600;
    const int LongRange = 6000;

    /// <summary>The energy that a plain move's hits give its user in all, of a full gauge's 10,000.</summary>
    const int EnergyPerMove = 2000;
    const int TalentGrade = 3;
    const int ReflexGrade = 2;
    const MasterCardSkillDataEntity.SkillType Passive = MasterCardSkillDataEntity.SkillType.Passive;

    /// <summary>Marks a skill that only a reaction starts; the client knows it by this.</summary>
    const string SpecialFormMark = "_b";

    /// <summary>Marks the form that a skill change puts in place of a plain skill.</summary>
    const string AdvancedMark = "_a";
    const int PowerOfLearning = 20;

    /// <summary>What each skill level adds to a card's power: a limit break raises every usable skill by one.</summary>
    const int PowerOfSkillLevel = 12;

    public void Make(RecipeOutput output)
    {
        output.Bundle(
            FileUtil.AssetBundle_Text,
            $"text/{GaitsAsset}",
            new BundleWriter().AddData(GaitsAsset, Gaits.Table)
        );
        // A unit's height is measured from its model, so that its gauge and numbers sit over its head.
        var heights = CastCards.All.AsParallel().ToDictionary(card => card.Id, GuestModel.HeightOf);
        foreach (var card in CastCards.All)
            Write(output, new(card.Id, card.Suit, FightingStyle.Of(card), Size: 1, heights[card.Id], card.Member.Id));
        foreach (var chimera in Bestiary.All)
            Write(
                output,
                new(
                    chimera.CardId,
                    chimera.Suit,
                    FightingStyle.Of(chimera),
                    chimera.Size,
                    ChimeraModel.HeightOf(chimera),
                    Dialogue: 0,
                    ChimeraModel.CentreJointOf(chimera)
                )
            );
    }

    static void Write(RecipeOutput output, Fighter fighter)
    {
        var style = fighter.Style;
        List<Move> moves = [.. style.All];
        var effects = new DataEffectGroupObject();
        foreach (var (index, move) in moves.Index())
        {
            var id = fighter.SkillId(index);
            output.Rows(Listing(fighter, index, id, move.Name, move.Detail, move.Sign, ListedKind(move)));
            WriteMove(output, fighter, id, move, effects);
        }

        var next = moves.Count;
        if (style.Talent is { } talent)
        {
            var id = fighter.SkillId(next);
            output.Rows(Listing(fighter, next++, id, talent.Name, talent.Detail, Motif.Gem, Passive, TalentGrade));
            if (talent.Change is var (plain, advanced))
            {
                // The routine finds the advanced form by its plain form's id, once that has given way.
                var plainId = fighter.SkillId(moves.IndexOf(plain));
                var advancedId = plainId + AdvancedMark;
                output.Rows(
                    Listing(
                        fighter,
                        next++,
                        advancedId,
                        advanced.Name,
                        advanced.Detail,
                        advanced.Sign,
                        ListedKind(advanced),
                        TalentGrade,
                        isShown: false
                    )
                );
                WriteMove(output, fighter, advancedId, advanced, effects);
                output.Rows(talent.Row(fighter.CardId, id, plainId, advancedId));
            }
            else
                output.Rows(talent.Row(fighter.CardId, id));
        }

        foreach (var reflex in style.Reflexes)
        {
            var id = fighter.SkillId(next);
            output.Rows(
                Listing(
                    fighter,
                    next++,
                    id,
                    reflex.Name,
                    reflex.Detail,
                    Motif.Hourglass,
                    Passive,
                    fighter.Dialogue == 0 ? 1 : ReflexGrade
                )
            );
            output.Rows(reflex.Row(fighter.CardId, id, Connect(output, fighter, reflex, id, moves)));
        }

        var routine = style.Arts.SelectMany(art => new[] { style.Attack, art });
        output.Rows(BattleRow(fighter, string.Join('/', routine.Select(move => fighter.SkillId(moves.IndexOf(move))))));

        var bundle = BattleUtility.EffectGroupIdToBundleName(effects.list[0].id);
        output.Bundle(
            FileUtil.AssetBundle_Text,
            $"text/effectgroupdata/{bundle}",
            new BundleWriter().AddData(bundle, effects)
        );
    }

    /// <summary>Writes what a reaction runs, and gives its id: a special form of its own, or the owner's special.</summary>
    static string Connect(RecipeOutput output, Fighter fighter, Reflex reflex, string id, List<Move> moves)
    {
        var form = id + SpecialFormMark;
        switch (reflex.Fires)
        {
            case Battle.ReactionSkillType.SpecialAction:
                return fighter.SkillId(moves.IndexOf(fighter.Style.Special!));
            case Battle.ReactionSkillType.Passive:
                output.Rows(reflex.Passive!.Row(fighter.CardId, form));
                return form;
            default:
                WriteMove(output, fighter, form, reflex.Move!, effects: null);
                return reflex.Fires == Battle.ReactionSkillType.Attack ? Blow.AttackId(form, 0) : form;
        }
    }

    static void WriteMove(RecipeOutput output, Fighter fighter, string id, Move move, DataEffectGroupObject? effects)
    {
        var energy = move.IsSpecial ? 0 : EnergyPerMove / move.Blows.Length;
        output.Rows(move.Row(fighter.CardId, id));
        output.Rows(move.Blows.Select((blow, number) => blow.Row(fighter.CardId, id, number, move, energy)));
        effects?.list.AddRange(move.EffectRows(EffectGroupId(id), fighter.Suit));
    }

    static string EffectGroupId(string skillId) => $"eg_{skillId}";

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
        string skillId,
        string name,
        string detail,
        Motif sign,
        MasterCardSkillDataEntity.SkillType kind,
        int grade = 1,
        bool isShown = true
    ) =>
        new()
        {
            card_id = fighter.CardId,
            skill_id = fighter.CardId * SkillsPerCard + index,
            battle_skill_id = skillId,
            effect_group_id = kind == Passive ? "" : EffectGroupId(skillId),
            skill_type = (int)kind,
            name = name,
            detail = detail,
            skill_icon = Catalogue.SkillIcon(sign),
            skill_icon_base = Catalogue.SkillBase(fighter.Suit),
            unlock_grade = grade,
            is_view = isShown && kind != MasterCardSkillDataEntity.SkillType.Normal ? 1 : 0,
            power_learning = kind == Passive ? PowerOfLearning : 0,
            power_skill_level = kind == MasterCardSkillDataEntity.SkillType.Normal ? 0 : PowerOfSkillLevel,
        };

    static MasterCardBattleDataEntity BattleRow(Fighter fighter, string routine) =>
        new()
        {
            card_id = fighter.CardId,
            motion_frame_data = Gaits.Names,
            routine_loop = routine,
            body_radius = (int)((fighter.Dialogue == 0 ? ChimeraRadius : GuestRadius) * fighter.Size),
            body_height = (int)(fighter.Height * fighter.Size * BattleUtility.LengthScale),
            distance = fighter.Style.Attack.IsClose ? Move.Reach : LongRange,
            scale = (int)(fighter.Size * BattleUtility.FullRate),
            initiative = fighter.Dialogue == 0 ? 40 : 120,
            center_joint = fighter.CentreJoint,
            dialogue = fighter.Dialogue,
        };

    /// <summary>A guest's card, or a chimera, which has no dialogue.</summary>
    /// <param name="Height">How tall its model stands before <paramref name="Size"/> scales it.</param>
    /// <param name="CentreJoint">The joint that stands for its middle, where cameras look and hits land.</param>
    sealed record Fighter(
        int CardId,
        CardType Suit,
        FightingStyle Style,
        float Size,
        float Height,
        int Dialogue,
        string CentreJoint = UnitAssets.CentreJoint
    )
    {
        /// <summary>Of fixed width, as routines find skills by substring.</summary>
        public string SkillId(int index) => $"{BattleUtility.ConvertCardID(CardId)}_s{index:00}";
    }
}
