/*
 * Judges how far a card is from its next grade by weighing its level, grade and sphere slots
 * against the sphere stock, experience points and gold at hand. GradeSlots gives the slots of the
 * current grade, SpheresOf turns them into master spheres, and GetSphereStatus gives each slot the
 * status by which those lists are filtered. HasEquipableSpheres and IsAutoGradeUp build on these
 * lists and add the recipe and cost checks.
 */
namespace TideLark.Data.Player;

// The road to a card's next grade. Nothing here changes any data; a card without master rows has nothing to do.
partial class UserCardDataService
{
    const int MaxCardsShownForSphere = 5;

    static UserSphereDataService Stock => UserSphereDataService.Instance;

    /// <summary>
    /// A missing rarity row makes the limit 0, so a card of grade 0 or more counts as finished and
    /// no upgrade is offered.
    /// </summary>
    public bool IsMaxGrade(int rarityId, int grade) => grade >= (Rarities.GetCardRarityData(rarityId)?.grade_max ?? 0);

    /// <summary>
    /// A card that is not owned or has no grade row counts as empty too, which keeps IsGradeUp
    /// false for it.
    /// </summary>
    public bool IsEmptySphere(int cardId) =>
        GetUserCard(cardId) is not { } card || !GradeSlots.AreFilled(card, GradeRowOf(card));

    /// <summary>
    /// Gold is not looked at here; IsAutoGradeUp does check it.
    /// </summary>
    public bool IsGradeUp(int cardId, int rarityId, int grade) =>
        !IsMaxGrade(rarityId, grade) && !IsEmptySphere(cardId);

    public bool HasGradeUpCardAll() => UserCards.Any(IsReadyForGradeUp);

    public bool HasGradeUpCard(int characterId) => GetCardDatasById(characterId).Any(IsReadyForGradeUp);

    public SphereStatus GetSphereStatus(int cardId, int cardLevel, int sphereId, SphereSlot slot)
    {
        if (GetUserCard(cardId)?.IsEquippedSphere(slot) == true)
            return SphereStatus.Equipped;
        // Stock comes before level: with a border of 20, a level 10 card gets Unavailable while
        // the sphere is not in stock and LevelLock once it is.
        if (!Stock.HasSphere(sphereId) || MasterSpheres.GetMasterSphere(sphereId) is not { } sphere)
            return SphereStatus.Unavailable;
        return cardLevel < sphere.card_level_border ? SphereStatus.LevelLock : SphereStatus.Equipable;
    }

    /// <summary>The spheres that the card's current grade takes, in slot order.</summary>
    public List<MasterSphereDataEntity> GetSpheres(int cardId) => SpheresOf(cardId, (_, _) => true);

    public List<MasterSphereDataEntity> GetSpheresByStatus(int cardId, SphereStatus status) =>
        SpheresOf(cardId, (card, slot) => GetSphereStatus(cardId, card.lv, slot.SphereId, slot.Slot) == status);

    public List<MasterSphereDataEntity> GetUnavailableSpheres(int cardId) =>
        GetSpheresByStatus(cardId, SphereStatus.Unavailable);

    /// <summary>
    /// Comparing with null gives false, so a missing card or sphere never passes.
    /// </summary>
    public bool IsLevelCanSphereEquipment(UserCardDataEntity? card, MasterSphereDataEntity? sphere) =>
        card?.lv >= sphere?.card_level_border;

    public bool IsLevelCanSphereEquipment(UserCardDataEntity? card, int sphereId) =>
        IsLevelCanSphereEquipment(card, MasterSpheres.GetMasterSphere(sphereId));

    public bool CanEquipSphere(UserCardDataEntity? card, int sphereId, SphereSlot slot) =>
        card?.IsEquippedSphere(slot) == false && IsLevelCanSphereEquipment(card, sphereId) && Stock.HasSphere(sphereId);

    /// <summary>Whether the card's experience and the points usable on it reach the level that the sphere needs.</summary>
    public bool HasExpSphereLv(int cardId, MasterSphereDataEntity sphere)
    {
        var user = UserDataService.Instance;
        // The cast makes the sum run in long, so large totals do not overflow, and leaves it null
        // for a card that is not owned, which makes the comparison below false.
        var atHand =
            (long?)GetUserCard(cardId)?.exp
            + user.GetExpPoint(MasterCards.GetCardTypeById(cardId))
            + user.GetExpPoint(CardType.Free);
        return atHand >= Rarities.GetExpBorderByLv(cardId, sphere.card_level_border);
    }

    /// <summary>
    /// Borders are running totals, so experience that reaches the highest one reaches the others as
    /// well. An empty list needs no experience and gives true.
    /// </summary>
    public bool HasExpAllSphereLv(int cardId, IEnumerable<MasterSphereDataEntity> spheres) =>
        spheres.MaxBy(sphere => sphere.card_level_border) is not { } highest || HasExpSphereLv(cardId, highest);

    /// <summary>Whether the card has anything to do towards its next grade.</summary>
    public bool HasEquipableSpheres(int cardId)
    {
        if (GetUserCard(cardId) is not { } card || IsAtMaxGrade(card))
            return false;

        // One sphere that can be set, levelled up to or made is enough. Each is judged alone, with
        // the gold for making a single one.
        return CanSetASphere(card)
            || GetSpheresByStatus(cardId, SphereStatus.LevelLock).Any(sphere => HasExpSphereLv(cardId, sphere))
            || GetUnavailableSpheres(cardId)
                .Any(sphere =>
                    HasExpSphereLv(cardId, sphere)
                    && IsCombinableSphere(sphere, 1)
                    && UserDataService.Instance.HaveMoney(GetCombineCost(0, sphere, 1))
                );
    }

    public bool HasEquipableSphereCardAll() => UserCards.Any(CanSetASphere);

    public bool HasEquipableSphereCard(int characterId) => GetCardDatasById(characterId).Any(CanSetASphere);

    /// <summary>Whether one command can level the card, make and set its spheres and raise its grade.</summary>
    public bool IsAutoGradeUp(int cardId)
    {
        var user = UserDataService.Instance;
        if (GetUserCard(cardId) is not { } card || IsAtMaxGrade(card))
            return false;
        if (MasterCards.GetCardGradeData(cardId, card.grade + 1) is not { } next || !user.HaveMoney(next.money))
            return false;
        // With the slots filled, only the grade's own gold counts, and that was checked above.
        if (!IsEmptySphere(cardId))
            return true;
        // Spheres already set are included, so the level must suit the most demanding sphere of
        // the grade.
        if (!HasExpAllSphereLv(cardId, GetSpheres(cardId)))
            return false;

        var missing = GetUnavailableSpheres(cardId);
        // The cost sum skips spheres that cannot be made, so it is complete only after
        // IsCombinableSpheres has passed. Spheres for 300 and 200 with a grade cost of 1000 need
        // 1500 gold in all.
        return missing.Count == 0
            || (IsCombinableSpheres(cardId) && user.HaveMoney(GetCombinableSpheresCost(missing) + next.money));
    }

    /// <summary>The few cards of highest grade that still need the sphere.</summary>
    public List<UserCardDataEntity> GetSphereEquippedCards(int sphereId) =>
        [
            .. UserCards
                .OrderByDescending(card => card.grade)
                .Where(card =>
                    GradeSlots.Of(card, GradeRowOf(card)).Any(slot => slot.SphereId == sphereId && !slot.IsFilled)
                )
                .Take(MaxCardsShownForSphere),
        ];

    /// <summary>
    /// The row of the current grade names the spheres to fill before leaving it; the price of the
    /// step is read from the row of the next grade.
    /// </summary>
    static MasterCardGradeDataEntity? GradeRowOf(UserCardDataEntity card) =>
        MasterCards.GetCardGradeData(card.card_id, card.grade);

    bool IsAtMaxGrade(UserCardDataEntity card) => IsMaxGrade(MasterCards.GetRarityById(card.card_id), card.grade);

    bool IsReadyForGradeUp(UserCardDataEntity card) =>
        IsGradeUp(card.card_id, MasterCards.GetRarityById(card.card_id), card.grade);

    /// <summary>
    /// The grade check matters for callers that go through whole card lists without testing it
    /// first.
    /// </summary>
    bool CanSetASphere(UserCardDataEntity card) =>
        !IsAtMaxGrade(card) && GetSpheresByStatus(card.card_id, SphereStatus.Equipable).Count > 0;

    /// <summary>
    /// Slots whose sphere has no master row drop out, so a position in the result is not a slot
    /// number: without a row for the second slot, index 1 holds the third slot's sphere.
    /// </summary>
    List<MasterSphereDataEntity> SpheresOf(int cardId, Func<UserCardDataEntity, GradeSlot, bool> wanted) =>
        GetUserCard(cardId) is { } card
            ?
            [
                .. GradeSlots
                    .Of(card, GradeRowOf(card))
                    .Where(slot => wanted(card, slot))
                    .Select(slot => MasterSpheres.GetMasterSphere(slot.SphereId))
                    .OfType<MasterSphereDataEntity>(),
            ]
            : [];
}
