/*
 * Sends the operations that develop cards, characters, spheres and medals, passing the arguments
 * to the factory and its request to Send. What follows an answer depends on the handlers added:
 * most methods append CheckStatus, which raises the error after the caller's callback has run,
 * while the card sphere, grade and level point calls leave a refusal to the caller. Only the medal
 * sale stores the returned player status here.
 */
namespace TideLark.Net;

partial class GameApiManager
{
    /// <summary>A refusal raises nothing: the caller alone hears of it.</summary>
    public void APICall_CardSphere(int cardId, int positionNo, Action<ResponseCardSphere>? callback) =>
        Send(m_factory.CreateRequestCardSphere(cardId, positionNo, callback));

    /// <summary>A refusal raises nothing: the caller alone hears of it, and offers the shop for short gold.</summary>
    public void APICall_CardGrade(int cardId, int grade, Action<ResponseCardGrade>? callback) =>
        Send(m_factory.CreateRequestCardGrade(cardId, grade, callback));

    /// <summary>
    /// No status check is added, so with a null callback nothing here reacts to a refusal. The user
    /// record in the answer is left to the caller as well.
    /// </summary>
    public void APICall_PostCardLevelPoint(
        int cardId,
        int expPoint,
        int expPointAlmighty,
        Action<ResponseCardLevelPoint>? callback
    ) => Send(m_factory.CreateRequestCardLevelPoint(cardId, expPoint, expPointAlmighty, callback));

    /// <summary>
    /// The callback hears refused answers too, before CheckStatus raises the error, so it must test
    /// for success itself.
    /// </summary>
    public void APICall_SphereMake(int sphereId, Action<ResponseSphereMake>? callback) =>
        Send(m_factory.CreateRequestSphereMake(sphereId, callback + CheckStatus));

    public void APICall_PostUserCardLeader(int cardId, Action<ResponseUserCardLeader>? callback) =>
        Send(m_factory.CreateRequestUserCardLeader(cardId, callback + CheckStatus));

    public void APICall_PostUserCardStory(int cardId, int storyNo, Action<ResponseUserCardStory>? callback) =>
        Send(m_factory.CreateRequestUserCardStory(cardId, storyNo, callback + CheckStatus));

    public void APICall_PostCharacterHome(int characterId, Action<ResponseCharacterHome>? callback) =>
        Send(m_factory.CreateRequestCharacterHome(characterId, callback + CheckStatus));

    public void APICall_PostCharacterCostume(
        int characterId,
        int costumeId,
        Action<ResponseCharacterCostume>? callback
    ) => Send(m_factory.CreateRequestCharacterCostume(characterId, costumeId, callback + CheckStatus));

    /// <summary>
    /// Shares the answer type of the medal level-up.
    /// </summary>
    public void APICall_UserMedalInstalling(int seqNo, int cardId, Action<ResponseUserMedalLvUp>? callback) =>
        Send(m_factory.CreateRequestUserMedalInstalling(seqNo, cardId, callback + CheckStatus));

    /// <summary>The level is not sent: it follows from the exp.</summary>
    public void APICall_UserMedalLvUp(
        int seqNo,
        int exp,
        int level,
        int money,
        IEnumerable<int> materialSeqNos,
        Action<ResponseUserMedalLvUp>? callback
    ) => Send(m_factory.CreateRequestUserMedalLvUp(seqNo, exp, money, materialSeqNos, callback + CheckStatus));

    /// <summary>
    /// The handlers run in order: callback, CheckStatus, then the store. The callback therefore
    /// still sees the status from before the sale, and the store does not depend on the outcome of
    /// the check.
    /// </summary>
    public void APICall_UserMedalSale(int money, IEnumerable<int> seqNos, Action<ResponseUserMedalLvUp>? callback) =>
        Send(
            m_factory.CreateRequestUserMedalSale(
                money,
                seqNos,
                callback + CheckStatus + (answer => StoreUser(answer.Content.data?.user))
            )
        );
}
