/*
 * Sends the start request for each kind of quest and reduces the different answers to one callback
 * shape. CreateQuestStartAPI picks a class by battle type, and each class gives QuestStartAPI two
 * functions: one that sends through GameApiManager and one that takes the answer apart. The shared
 * Call joins them, so RequestQuestStartAPI works with IQuestStartAPI and never sees a concrete
 * answer type.
 */
namespace TideLark.Quests;

partial class QuestDeckEditView
{
    /// <summary>Hears whether the quest has begun, the answer's status, and the run's challenge and log.</summary>
    public delegate void StartCallback(bool isSuccess, int status, string challenge, LogQuest? log);

    /// <summary>Asks the server to begin one kind of quest.</summary>
    public interface IQuestStartAPI
    {
        /// <summary>
        /// The outcome arrives only through the callback, so the caller must keep its own mark that
        /// a request is under way.
        /// </summary>
        void Call(
            int questId,
            IReadOnlyList<int> deck,
            string friendId,
            IReadOnlyList<int> supporters,
            StartCallback callback
        );
    }

    /// <summary>
    /// Covers the five types that the TakeoverParamQuest records return. A new kind of quest needs
    /// an arm here as well, since any other type gives null.
    /// </summary>
    static IQuestStartAPI? CreateQuestStartAPI(Battle.BattleType type) =>
        type switch
        {
            Battle.BattleType.Quest => new MainQuestStartAPI(),
            Battle.BattleType.SpQuest => new SPQuestStartAPI(),
            Battle.BattleType.Tower => new TowerQuestStartAPI(),
            Battle.BattleType.EventQuest => new EventQuestStartAPI(),
            Battle.BattleType.AnotherQuest => new AnotherQuestStartAPI(),
            _ => null,
        };

    /// <summary>A start operation; they differ only in the type of their answer.</summary>
    abstract class QuestStartAPI<TAnswer>(
        Action<int, IReadOnlyList<int>, string?, IReadOnlyList<int>, Action<TAnswer>> send,
        Func<TAnswer, (ResponseDataBase, QuestStartData?)> open
    ) : IQuestStartAPI
    {
        public void Call(
            int questId,
            IReadOnlyList<int> deck,
            string friendId,
            IReadOnlyList<int> supporters,
            StartCallback callback
        ) => send(questId, deck, friendId, supporters, answer =>
            {
                // The envelope carries success and status; the run is null when the answer has no
                // data.
                var (envelope, run) = open(answer);
                // A refusal with status 5 and no data reaches the callback as false, 5, an empty
                // challenge and a null log.
                callback(envelope.IsSuccess, envelope.status, run?.challenge_code ?? "", run?.Log);
            });
    }

    /// <summary>Begins a main quest.</summary>
    sealed class MainQuestStartAPI()
        : QuestStartAPI<ResponseQuestStart>(GameApiManager.Instance.APICall_PostQuestStart, answer =>
            (answer.Content, answer.Content.data)
        );

    /// <summary>Begins an SP quest.</summary>
    sealed class SPQuestStartAPI()
        : QuestStartAPI<ResponseSPQuestStart>(GameApiManager.Instance.APICall_PostSPQuestStart, answer =>
            (answer.Content, answer.Content.data)
        );

    /// <summary>Begins a tower floor.</summary>
    sealed class TowerQuestStartAPI()
        : QuestStartAPI<ResponseTowerQuestStart>(GameApiManager.Instance.APICall_PostTowerQuestStart, answer =>
            (answer.Content, answer.Content.data)
        );

    /// <summary>Begins an event quest.</summary>
    sealed class EventQuestStartAPI()
        : QuestStartAPI<ResponseEventQuestStart>(GameApiManager.Instance.APICall_PostEventQuestStart, answer =>
            (answer.Content, answer.Content.data)
        );

    /// <summary>Begins an Another quest.</summary>
    sealed class AnotherQuestStartAPI()
        : QuestStartAPI<ResponseAnotherQuestStart>(GameApiManager.Instance.APICall_PostAnotherQuestStart, answer =>
            (answer.Content, answer.Content.data)
        );
}
