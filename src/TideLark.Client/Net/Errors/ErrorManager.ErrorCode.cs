/*
 * Numbers the failures that ErrorManager queues; several popups print the number, so changing a
 * value changes what the player sees.
 */
namespace TideLark.Net;

partial class ErrorManager
{
    /// <summary>The failures that the player can be told about.</summary>
    public enum ErrorCode
    {
        Common = 0,
        ForbiddenData = 1001,
        ForbiddenData_GameAPI = 1002,
        ForbiddenData_Resource = 1003,
        ForbiddenData_SaveData = 1004,
        GameAPI_ResponseStatusInvalid = 2001,
        FileIO_WritingFailed = 3001,
        ForceApplicationUpdate = 4001,
        Maintenance_Gacha = 6001,
        Maintenance_Shop = 6101,
        /// <summary>
        /// Has no reaction of its own: raised as an error, it is shown as Common, with code 0.
        /// </summary>
        Unkonwn = 9999,
        NetworkError = 50400,
        NetworkError_Maintenance = 50403,
        NetworkError_MasterUpdate = 51000,
        NetworkError_SessionTimeOut = 51400,
        NetworkError_ReLogin = 51500,
        NetworkError_AccountBan = 51600,
    }
}
