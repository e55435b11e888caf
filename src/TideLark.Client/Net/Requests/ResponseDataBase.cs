namespace TideLark.Net;

/// <summary>The envelope that every answer carries.</summary>
public abstract class ResponseDataBase : IValidation
{
    public const int STATUS_SUCCESS_200 = 200;
    public const int STATUS_SUCCESS_201 = 201;

    /// <summary>Success, or one of <see cref="GameApiStatus"/>.</summary>
    public int status;
    public List<string>? error_messages;

    /// <summary>The first carries the maintenance message, the second the features under maintenance.</summary>
    public List<Notification>? notifications;
    public string data_version = "";
    public long server_ts;
    public string app_version = "";
    public string policy_version = "";

    public virtual bool IsSuccess => CheckSuccess(status);

    public List<string>? PartialMaintenances =>
        notifications is [_, { } second, ..] ? second.partial_maintenance : null;

    public static bool CheckSuccess(int status) => status is STATUS_SUCCESS_200 or STATUS_SUCCESS_201;

    public virtual bool Validation() => IsSuccess;
}

/// <summary>An envelope with an operation's own record, which even a refusal must carry.</summary>
public abstract class ResponseData<T> : ResponseDataBase
    where T : class
{
    public T? data;

    public override bool Validation() => data is not null;
}

/// <summary>A maintenance notice in the envelope.</summary>
public sealed class Notification
{
    public string maintenance_message = "";
    public List<string> partial_maintenance = [];
}
