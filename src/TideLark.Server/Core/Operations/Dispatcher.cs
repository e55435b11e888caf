/*
 * Turns a request into an answer by way of the server's transactions. Dispatch checks the
 * credential, maintenance and the operation's existence, then runs the operation; a refusal there
 * leads to a second transaction that builds the refusal's data. Both pass through Transact, which
 * fills the call, admits the caller and, for operations applied once, finds or keeps the stored
 * answer.
 */
using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace TideLark.Server;

/// <summary>Takes a request through the checks and its operation, to an answer.</summary>
sealed class Dispatcher(GameServer server)
{
    const string TimeStamp = "time_stamp";

    public Answer Dispatch(Request request)
    {
        var credential = Convert.ToBase64String(Encoding.UTF8.GetBytes(server.Settings.Environment.auth_param));
        if (!Secrets.AreEqual(request.Authorization, "Basic " + credential))
            return Answer.Of(new Refusal(ERR_API_EXEC, "The credential is wrong."));
        if (server.Switches.Maintenance is { } notice)
            return Answer.Of(MAINTENANCE, notice);
        if (!Operation.All.TryGetValue((request.Method, request.Path), out var operation))
            return Answer.Of(new Refusal(ERR_API_EXEC, $"There is no {request.Method} {request.Path}."));
        try
        {
            return RunOrRefuse(request, operation);
        }
        catch (Refusal refusal)
        {
            return Answer.Of(refusal);
        }
        catch (Exception fault)
        {
            // Only unexpected exceptions are reported; the caller learns no more than ERR_FATAL.
            server.Options.OnFault(fault);
            return Answer.Of(new Refusal(ERR_FATAL, "The server failed."));
        }
    }

    Answer RunOrRefuse(Request request, Operation operation)
    {
        try
        {
            return Transact(request, operation, call =>
            {
                // Thrown after admission and inside the transaction, so a forced status takes the
                // same path as the operation's own refusal, with its refusal data.
                if (server.Switches.ForcedStatus.TryGetValue(request.Path, out var status))
                    throw new Refusal(status);
                var data = operation.Run(call);
                return Answer.Of(ResponseDataBase.STATUS_SUCCESS_200, data, call.Envelope) with
                {
                    Session = call.NewSession,
                };
            });
        }
        catch (Refusal refusal)
        {
            // The first transaction is undone by now. A caller who was not admitted is turned away again here.
            return Transact(request, operation, call => Answer.Of(refusal, operation.RefusalData(call), call.Envelope));
        }
    }

    Answer Transact(Request request, Operation operation, Func<Call, Answer> work) =>
        server.Run(call =>
        {
            (call.Path, call.Form) = (request.Path, Parse(request.Fields));
            var isAnonymous = operation.Access == Access.Anyone;
            if (!isAnonymous)
                Sessions.Admit(call, request, operation.Access);
            if (!operation.IsAppliedOnce)
                return work(call);

            // Without a stamp, a second purchase could not be told from a retry of the first.
            call.Form.Long(TimeStamp);
            // An anonymous call has no player, and reading Player would refuse it, so its answers
            // belong to the world.
            var replay = new Replay(server, isAnonymous ? Documents.World : call.Player.Number, request);
            if (replay.Find() is { } given)
                return given;
            var answer = work(call);
            // Refusals made by the second transaction are kept too, so a retry gets the same
            // refusal. A caller refused at admission never gets this far, and nothing is kept.
            replay.Keep(answer);
            return answer;
        });

    /// <summary>
    /// A repeated field has its values joined by commas: a=1&amp;a=2 reads as "1,2", which Long
    /// then refuses.
    /// </summary>
    public static Form Parse(string fields) =>
        new(QueryHelpers.ParseQuery(fields).ToDictionary(field => field.Key, field => field.Value.ToString()));
}
