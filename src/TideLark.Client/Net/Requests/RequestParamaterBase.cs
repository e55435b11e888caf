using System.Reflection;

namespace TideLark.Net;

/// <summary>The two wire encodings of a request's parameters.</summary>
public interface IRequestParamater
{
    string ToQuery();

    RequestForm ToForm();
}

/// <summary>
/// The parameters of a request. By default a record's private fields are sent under their own names, then the time
/// stamp; a record that writes its own encoding starts from the common one, where the stamp comes first.
/// </summary>
public abstract class RequestParamaterBase : IRequestParamater, IValidation
{
    const BindingFlags WireFields = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>When the request was built, in Unix milliseconds of the game clock.</summary>
    protected long time_stamp;

    public virtual bool Validation() => true;

    public virtual string ToQuery() => OwnFields().ToQuery();

    public virtual RequestForm ToForm() => OwnFields();

    /// <summary>Sets the stamp, once. The login key itself travels in a header.</summary>
    protected void SetLoginKeyAndTimeStamp()
    {
        if (time_stamp == 0)
            time_stamp = World.Current.Get<RequestStamps>().Next();
    }

    /// <summary>The start of a query: add to it, then call <see cref="RequestForm.ToQuery"/>.</summary>
    protected RequestForm CreateCommonQuery() => CreateCommonForm();

    protected RequestForm CreateCommonForm() => Stamped(new());

    RequestForm OwnFields()
    {
        var form = new RequestForm();
        foreach (var field in GetType().GetFields(WireFields).OrderBy(field => field.MetadataToken))
            form.Add(field.Name, field.GetValue(this));
        return Stamped(form);
    }

    RequestForm Stamped(RequestForm form)
    {
        SetLoginKeyAndTimeStamp();
        return form.Add(nameof(time_stamp), time_stamp);
    }
}

/// <summary>The parameters of a request that sends only its time stamp.</summary>
public sealed class RequestNonParamater : RequestParamaterBase;
