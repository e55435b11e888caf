/*
 * Gives components logging and assertion calls with empty bodies, so that callers compile and run
 * without output. Arguments are still evaluated before each call, and a false condition passed to
 * Assert neither throws nor stops the caller.
 */
namespace TideLark.App;

// The shipped client logs nothing and checks nothing through these.
partial class BehaviourExtensions
{
    extension(Component behaviour)
    {
        public void Log(object? message) { }

        public void LogFormat(string format, params object?[] args) { }

        public void LogWarning(object? message) { }

        public void LogWarningFormat(string format, params object?[] args) { }

        public void LogError(object? message) { }

        public void LogErrorFormat(string format, params object?[] args) { }

        public void Assert(bool condition, object? message = null) { }

        public void AssertFormat(bool condition, string format, params object?[] args) { }
    }
}
