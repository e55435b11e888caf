namespace TideLark.Server;

// The player's cards and their characters.
partial class Account
{
    public UserCardDataEntity? FindCard(int cardId) => Cards.Find(card => card.card_id == cardId);

    /// <summary>An owned card; any other refuses the request.</summary>
    public UserCardDataEntity Card(int cardId) => FindCard(cardId) ?? throw new Refusal(ERR_USER_CARD);

    public UserCharacterDataEntity? FindCharacter(int characterId) =>
        Characters.Find(character => character.character_id == characterId);

    public int LevelCapOf(UserCardDataEntity card)
    {
        var rarity = RarityOf(card.card_id);
        var grade = Masters.Get<MasterCardRarityGradeData>().ByGrade(rarity.id, card.grade);
        return LevelCurve.CardCap(rarity, grade, card.limit_break_count);
    }

    /// <summary>
    /// A card that stands at the highest level of its rarity, the level that the room's news of a card brought to its
    /// maximum names; none while every card can still grow. A card that a limit break has taken past that level is not
    /// one, or the news would name a level that the card does not have.
    /// </summary>
    public UserCardDataEntity? MaxedCard()
    {
        var grades = Masters.Get<MasterCardRarityGradeData>();
        return Cards.Find(card => grades.HighestCap(RarityOf(card.card_id).id) is > 0 and var cap && card.lv == cap);
    }

    public MasterCardRarityDataEntity RarityOf(int cardId) =>
        Masters.Get<MasterCardRarityData>().ById(RowOf(cardId).card_rarity_id)
        ?? throw MissingRow("card rarity", cardId);

    /// <summary>Adds card experience up to the cap. Each level gained gives the character one point.</summary>
    /// <returns>The levels gained.</returns>
    public int GainCardExp(UserCardDataEntity card, int amount)
    {
        var (rarityId, cap) = (RarityOf(card.card_id).id, LevelCapOf(card));
        var curve = Masters.Get<MasterCardRarityLevelData>();
        card.exp = (int)Math.Min((long)card.exp + amount, Math.Max(card.exp, curve.ExpBorder(rarityId, cap)));
        var gained = LevelCurve.Reach(card.lv, cap, card.exp, level => curve.ExpBorder(rarityId, level)) - card.lv;
        card.lv += gained;

        var character = CharacterOf(card.card_id);
        var levels = Masters.Get<MasterCharacterLevelData>();
        LevelCurve.GainExp(character, gained, level => levels.ByLevel(character.character_id, level));
        character.card_level_total += gained;
        this.Count(ActionType.ACTION_CARD_LEVEL_UP, gained);
        SetLeader(Status.leader_card_id);
        return gained;
    }

    /// <summary>Raises a card by one grade and empties its sphere slots. It charges nothing.</summary>
    public void RaiseGrade(UserCardDataEntity card)
    {
        card.grade++;
        foreach (var slot in Enum.GetValues<SphereSlot>())
            card.SetSphereFlag(slot, UserCardDataEntity.IS_SET_SPHERE_FALSE);
        this.Count(ActionType.ACTION_CARD_GRADE_UP);
        SetLeader(Status.leader_card_id);
    }

    public void SetLeader(int cardId)
    {
        var card = Card(cardId);
        (Status.leader_card_id, Status.leader_card_lv, Status.leader_card_grade) = (cardId, card.lv, card.grade);
    }

    /// <summary>A copy of a card as other players are sent it: with the medals it wears.</summary>
    public UserCardDataEntity CardForOthers(int cardId)
    {
        var copy = ServerJson.Copy(Card(cardId));
        copy.medals = Medals.FindAll(medal => medal.card_id == cardId).ConvertAll(ServerJson.Copy);
        return copy;
    }

    /// <summary>A second copy breaks a limit; one beyond the last limit turns into crystals.</summary>
    void AddCard(int cardId)
    {
        var rarity = RarityOf(cardId);
        if (FindCard(cardId) is not { } card)
            AddNewCard(cardId);
        else if (card.limit_break_count < rarity.limit_break_count)
            card.limit_break_count++;
        else
        {
            card.crystal_count++;
            card.crystal_num += rarity.crystal;
            Status.Earn(CurrencyId.CrystalFree, Math.Min(rarity.crystal, RoomFor(Goods.Item(ItemID.Crystal))));
        }
        this.Count(ActionType.ACTION_CARD_GET_RARITY, 1, rarity.id);
    }

    void AddNewCard(int cardId)
    {
        Cards.Add(
            new()
            {
                card_id = cardId,
                lv = UserCardDataEntity.LEVEL_DEFAULT,
                grade = UserCardDataEntity.GRADE_DEFAULT,
            }
        );
        var character = CharacterOf(cardId);
        character.card_level_total += UserCardDataEntity.LEVEL_DEFAULT;
        if (Status.leader_card_id != 0)
            return;
        SetLeader(cardId);
        Status.home_character_id = character.character_id;
    }

    UserCharacterDataEntity CharacterOf(int cardId)
    {
        var characterId = RowOf(cardId).character_id;
        if (FindCharacter(characterId) is { } character)
            return character;
        Characters.Add(new() { character_id = characterId, lv = 1 });
        return Characters[^1];
    }

    MasterCardDataEntity RowOf(int cardId) =>
        Masters.Get<MasterCardData>().ById(cardId) ?? throw MissingRow("card", cardId);

    static Refusal MissingRow(string table, int id) => new(ERR_MASTER_RECORD, $"There is no {table} row for {id}.");
}
