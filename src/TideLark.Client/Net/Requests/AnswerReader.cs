using System.Text.Json;

namespace TideLark.Net;

/// <summary>Reads the body of an answer, which may be anything at all.</summary>
static class AnswerReader
{
    /// <returns>Null when the body is empty, is not JSON of that shape, or fails the record's validation.</returns>
    public static T? Read<T>(string body)
        where T : class
    {
        try
        {
            return JsonSerializerByProduct.ForAnswers.Deserialize<T>(body);
        }
        catch (Exception error) when (error is ArgumentException or JsonException or ValidationFaildException)
        {
            return null;
        }
    }
}
