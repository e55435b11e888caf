/*
 * Turns an error code into the reaction that ErrorManager gives the server's status, queues and
 * later executes. The choice made here decides what follows the error: a reload, a return to the
 * title, leaving one screen, or just holding the queue while the network manager shows its popup.
 * Nothing is kept between calls.
 */
using static TideLark.Net.ErrorManager;

namespace TideLark.Net;

/// <summary>Knows the reaction to each error code.</summary>
public sealed class ErrorOparationFactory
{
    /// <summary>
    /// Each call makes a new object, because a reaction stores the server status of its own error
    /// and may wait in the queue beside another of the same code. The texts are passed as keys and
    /// looked up only on execution. A code without a case does not throw but becomes Common:
    /// Unkonwn with server status 500 is shown as "0S500".
    /// </summary>
    public ErrorOperationBase Create(ErrorCode code) =>
        code switch
        {
            ErrorCode.ForbiddenData => new ErrorOperation_ForbiddenData(
                code,
                "ERR_POP_TITLE_FORBIDDENDATA",
                "ERR_POP_MESSAGE_FORBIDDENDATA"
            ),
            ErrorCode.ForbiddenData_GameAPI => new ErrorOperation_ForbiddenData(
                code,
                "ERR_POP_TITLE_FORBIDDENDATA_GAMEAPI",
                "ERR_POP_MESSAGE_FORBIDDENDATA_GAMEAPI"
            ),
            ErrorCode.ForbiddenData_Resource => new ErrorOperation_Level_S(
                code,
                "ERR_POP_TITLE_FORBIDDENDATA_RESOURCE",
                "ERR_POP_MESSAGE_FORBIDDENDATA_RESOURCE"
            ),
            ErrorCode.ForbiddenData_SaveData => new ErrorOperation_ForbiddenSaveData(),
            ErrorCode.GameAPI_ResponseStatusInvalid => new ErrorOperation_Level_S(
                code,
                "ERR_POP_TITLE_GAMEAPI_RESP_INVALID",
                "ERR_POP_MESSAGE_GAMEAPI_RESP_INVALID"
            ),
            ErrorCode.FileIO_WritingFailed => new ErrorOperation_Level_S(
                code,
                "ERR_POP_TITLE_FILEIO_WRITINGFAILED",
                "ERR_POP_MESSAGE_FILEIO_WRITINGFAILED"
            ),
            ErrorCode.ForceApplicationUpdate => new ErrorOperation_ForceApplicationUpdate(),
            ErrorCode.Maintenance_Gacha or ErrorCode.Maintenance_Shop => new ErrorOperation_PartialMaintenance(code),
            ErrorCode.NetworkError => new ErrorOperation_NetworkError(),
            ErrorCode.NetworkError_Maintenance => new ErrorOperation_Maintenance(),
            ErrorCode.NetworkError_MasterUpdate => new ErrorOperation_MasterUpdate(),
            ErrorCode.NetworkError_SessionTimeOut => new ErrorOperation_SessionTimeOut(),
            ErrorCode.NetworkError_ReLogin => new ErrorOperation_ReLogin(),
            ErrorCode.NetworkError_AccountBan => new ErrorOperation_AccountBan(),
            _ => new ErrorOperation_Level_S(ErrorCode.Common, "ERR_POP_TITLE_COMMON", "ERR_POP_MESSAGE_COMMON"),
        };
}
