namespace TideLark.Net;

/// <summary>Reports progress in a tutorial.</summary>
public sealed class RequestTutorialStep(
    string uri,
    RequestParameterTutorialStepData parameter,
    Action<ResponseUserStatus>? callback
) : RequestBase<RequestParameterTutorialStepData, ResponseUserStatus>(uri, parameter, callback, HttpMethodType.POST);

/// <summary>The tutorial and the step reached in it.</summary>
public sealed class RequestParameterTutorialStepData(int tutorialType, int step) : RequestParamaterBase
{
    readonly int tutorial_type = tutorialType;
    readonly int step_value = step;
}
