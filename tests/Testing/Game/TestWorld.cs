using TideLark.Content;

namespace TideLark.Testing;

/// <summary>The sample world that all tests share, built on first use below the build's output.</summary>
public static class TestWorld
{
    public static WorldFolder Folder =>
        field ??= SampleWorld.EnsureBuilt(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "test-world"));
}
