/*
 * Builds the request behind each growth operation from an endpoint address, a parameter object and
 * the callback, which already includes any handlers the manager has added. Arguments are neither
 * checked nor changed here, and nothing is sent. Nearly all of them are plain ints, so two in the
 * wrong order would still compile and name another card, slot or amount; follow the order of the
 * parameter constructors.
 */
using static TideLark.Net.URIMapper;

namespace TideLark.Net;

partial class GameApiRequestFactory
{
    public RequestCardSphere CreateRequestCardSphere(
        int cardId,
        int positionNo,
        Action<ResponseCardSphere>? callback
    ) => new(GetUri(EndpointType.UserCardSphere), new(cardId, positionNo), callback);

    /// <summary>
    /// The grade is the one to reach, not a number of steps: raising a card from 2 to 3 takes 3.
    /// </summary>
    public RequestCardGrade CreateRequestCardGrade(int cardId, int grade, Action<ResponseCardGrade>? callback) =>
        new(GetUri(EndpointType.UserCardGrade), new(cardId, grade), callback);

    /// <summary>
    /// The two amounts stay separate fields of the request and are not summed here.
    /// </summary>
    public RequestCardLevelPoint CreateRequestCardLevelPoint(
        int cardId,
        int expPoint,
        int expPointAlmighty,
        Action<ResponseCardLevelPoint>? callback
    ) => new(GetUri(EndpointType.UserCardLevelPoint), new(cardId, expPoint, expPointAlmighty), callback);

    public RequestSphereMake CreateRequestSphereMake(int sphereId, Action<ResponseSphereMake>? callback) =>
        new(GetUri(EndpointType.UserSphererMake), new(sphereId), callback);

    public RequestUserCardLeader CreateRequestUserCardLeader(int cardId, Action<ResponseUserCardLeader>? callback) =>
        new(GetUri(EndpointType.UserCardLeader), new(cardId), callback);

    public RequestUserCardStory CreateRequestUserCardStory(
        int cardId,
        int storyNo,
        Action<ResponseUserCardStory>? callback
    ) => new(GetUri(EndpointType.UserCardStory), new(cardId, storyNo), callback);

    public RequestCharacterHome CreateRequestCharacterHome(int characterId, Action<ResponseCharacterHome>? callback) =>
        new(GetUri(EndpointType.CharacterHome), new(characterId), callback);

    public RequestCharacterCostume CreateRequestCharacterCostume(
        int characterId,
        int costumeId,
        Action<ResponseCharacterCostume>? callback
    ) => new(GetUri(EndpointType.UserCharacterCostume), new(characterId, costumeId), callback);

    /// <summary>
    /// seqNo comes before cardId here, while the card requests start with cardId.
    /// </summary>
    public RequestUserMedalInstalling CreateRequestUserMedalInstalling(
        int seqNo,
        int cardId,
        Action<ResponseUserMedalLvUp>? callback
    ) => new(GetUri(EndpointType.UserCardMedalInstalling), new(seqNo, cardId), callback);

    /// <summary>
    /// The innermost new wraps the material numbers in an object of their own; seqNo is passed
    /// separately and not added to them.
    /// </summary>
    public RequestUserMedalLvUp CreateRequestUserMedalLvUp(
        int seqNo,
        int exp,
        int money,
        IEnumerable<int> materialSeqNos,
        Action<ResponseUserMedalLvUp>? callback
    ) => new(GetUri(EndpointType.UserMedalLevel), new(seqNo, exp, money, new(materialSeqNos)), callback);

    /// <summary>
    /// The numbers are wrapped as for the level-up, but money comes first.
    /// </summary>
    public RequestUserMedalSale CreateRequestUserMedalSale(
        int money,
        IEnumerable<int> seqNos,
        Action<ResponseUserMedalLvUp>? callback
    ) => new(GetUri(EndpointType.UserCardMedalSale), new(money, new(seqNos)), callback);
}
