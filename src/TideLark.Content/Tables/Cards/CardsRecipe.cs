namespace TideLark.Content;

/// <summary>The cards of guests and chimeras, with their level and grade curves.</summary>
sealed class CardsRecipe : IRecipe
{
    const string Illustrator = "The TideLark Atelier";
    const int ChimeraStars = 1;
    const int GradeGoldStep = 250;

    /// <summary>The cards of the opening battle are level 1 in name only.</summary>
    const double TutorialStrength = 5;
    const int FullEnergy = 10_000;

    // A guest comes into a battle with half a gauge and gains the other half as the next wave opens, so that its
    // special is ready from the second wave of an ordinary battle, however few blows it has landed (a healer lands
    // none), with time left for the player to fire it before the last foe falls.
    const int StartingEnergy = 5_000;
    const int WaveEnergy = 5_000;
    const int Always = 10_000;

    /// <summary>The share of HP that sets two cards of one kind apart.</summary>
    const double LeanStep = 0.03;

    /// <summary>Per 10,000, for each grade after the first.</summary>
    const int TalentPerGrade = 50;

    public void Make(RecipeOutput output)
    {
        var captions = Prose
            .Read(ContentFiles.Under("Tables/Cards/", ".txt"))
            .ToDictionary(cells => int.Parse(cells[0]), cells => cells[1]);
        var collection = CastCards.Collectable.ToList();
        foreach (var (index, card) in CastCards.All.Index())
        {
            var (role, rarity) = (card.Member.Role, CardRarity.Of(card.Rarity));
            var build = CardBuild.Of(role);
            output.Rows(GuestRow(card, captions[card.Id], build.Line + index, collection.IndexOf(card) + 1));
            var strength = card.IsTutorial ? TutorialStrength : rarity.Strength;
            var kin = Cast.All.Where(member => member.Role == role).ToList();
            output.Rows(Levels(card.Id, rarity, build, strength, LeanOf(kin.IndexOf(card.Member))));
            output.Rows(rarity.Grades.Select(grade => Gifted(Grade(card.Id, build, grade), card)));
        }

        foreach (var (index, chimera) in Bestiary.All.Index())
        {
            var rarity = CardRarity.Of(ChimeraStars);
            output.Rows(ChimeraRow(chimera, index));
            output.Rows(Levels(chimera.CardId, rarity, CardBuild.Typical, rarity.Strength, LeanOf(index)));
            output.Rows(rarity.Grades.Select(grade => Grade(chimera.CardId, CardBuild.Typical, grade)));
        }
    }

    static MasterCardDataEntity GuestRow(CastCard card, string caption, int position, int collectionNumber) =>
        new()
        {
            id = card.Id,
            character_id = card.Member.Id,
            card_rarity_id = card.Rarity,
            card_type = (int)card.Suit,
            position = position,
            weapon_type = (int)card.Member.Weapon,
            icon_id = card.Icon,
            thumb_id = card.Thumb,
            illust_id = card.Illust,
            illust_unknown_id = card.WeaponIllust,
            cutin_fname = card.CutIn,
            unit_model_id = UnitAssets.FileName(card.Id),
            str_name = card.Title,
            str_desc = caption,
            str_desc_quest = card.Member.Personality,
            str_illustrator = Illustrator,
            str_story_title = card.Title,
            collection_number = collectionNumber,
        };

    static MasterCardDataEntity ChimeraRow(Chimera chimera, int index) =>
        new()
        {
            id = chimera.CardId,
            character_id = chimera.CharacterId,
            card_rarity_id = ChimeraStars,
            card_type = (int)chimera.Suit,
            position = CardBuild.Of(ChimeraStats.RoleOf(chimera)).Line + CastCards.All.Count + index,
            icon_id = chimera.Icon,
            unit_model_id = UnitAssets.FileName(chimera.CardId),
            str_name = chimera.Name,
            str_desc = chimera.Lore,
            str_desc_quest = chimera.Lore,
            str_illustrator = Illustrator,
            collection_number = PictureBookRecipe.EntryOf(chimera),
        };

    /// <summary>
    /// Cards of one build and rarity would otherwise read the same figures at every level, as two guests of one role or
    /// any two chimeras do. The first of a kind stands as its build gives it; each after it trades a little Defence for
    /// HP, or HP for Defence, by its place. Its power, blows and gauge stay those that the chapters' fights are tuned to.
    /// </summary>
    static double LeanOf(int place) => LeanStep * ((place + 1) / 2) * (place % 2 == 0 ? -1 : 1);

    static IEnumerable<MasterCardLevelDataEntity> Levels(
        int cardId,
        CardRarity rarity,
        CardBuild build,
        double strength,
        double lean
    ) =>
        from level in rarity.Levels
        let stats = build.AtLevel(level, strength).Sturdier(lean).ToBasic()
        select new MasterCardLevelDataEntity
        {
            card_id = cardId,
            lv = level,
            hp = stats.hp,
            atk = stats.atk,
            def = stats.def,
            psy_atk = stats.psy_atk,
            psy_def = stats.psy_def,
            agi = stats.agi,
            crt = stats.crt,
        };

    static MasterCardGradeDataEntity Grade(int cardId, CardBuild build, int grade)
    {
        int[] slots = [.. build.SlotsAt(grade).Select(sphere => sphere.Id)];
        return new()
        {
            card_id = cardId,
            grade = grade,
            money = grade == 1 ? 0 : GradeGoldStep * grade * grade,
            basic = build.GradeBonus(grade).ToBasic(),
            sphere_id_1 = slots[0],
            sphere_id_2 = slots[1],
            sphere_id_3 = slots[2],
            sphere_id_4 = slots[3],
            sphere_id_5 = slots.ElementAtOrDefault(4),
        };
    }

    /// <summary>Adds what the card's role gains with every grade, beyond the basic stats.</summary>
    static MasterCardGradeDataEntity Gifted(MasterCardGradeDataEntity row, CastCard card)
    {
        (row.eng.initial_value, row.eng.wave_recovery) = (StartingEnergy, WaveEnergy);
        // The opening battle waits for two special skills, so nothing may delay or disable their users.
        if (card.IsTutorial)
            (row.eng.initial_value, row.inv.all) = (FullEnergy, Always);

        var talent = TalentPerGrade * (row.grade - 1);
        _ = card.Member.Role switch
        {
            CombatRole.Guardian => row.shi.physical = talent,
            CombatRole.Striker => row.hp.drain = talent,
            CombatRole.Trickster => row.hit.avoid_bonus = talent,
            CombatRole.Marksman => row.pnt.def = talent,
            CombatRole.Caster => row.pnt.psy_def = talent,
            CombatRole.Healer => row.tim.state_abnormal = talent,
            _ => row.eng.charge_bonus = talent,
        };
        return row;
    }
}
