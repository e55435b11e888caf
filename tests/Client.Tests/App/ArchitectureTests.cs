/*
 * Checks the dependency boundaries between the assemblies by inspecting their metadata while the
 * tests run. Two tests read an assembly's list of references, and the third has NetArchTest search
 * the types for forbidden dependencies.
 */
using System.Reflection;
using NetArchTest.Rules;
using TideLark.Content;
using TideLark.Server;

namespace TideLark.Tests.App;

public sealed class ArchitectureTests
{
    /// <summary>
    /// LaunchView serves only as an anchor for the client's assembly: moving that type to another
    /// project would change what is tested.
    /// </summary>
    static readonly Assembly Client = typeof(LaunchView).Assembly;

    public static TheoryData<string> Projects => ["Engine", "Client", "Content", "Server"];

    [Theory]
    [MemberData(nameof(Projects))]
    public void Only_the_graphics_project_names_the_graphics_library(string project) =>
        Assert.DoesNotContain(Assembly.Load($"TideLark.{project}").GetReferencedAssemblies(), reference =>
            reference.Name!.Contains("Raylib")
        );

    [Theory]
    [InlineData(typeof(GameServer))]
    [InlineData(typeof(SampleWorld))]
    public void Server_and_content_use_neither_the_world_nor_the_clients_singletons(Type inProject)
    {
        // A singleton's instance is reached through its generic base; its constants and pure functions are not.
        string[] forbidden =
        [
            typeof(SingletonBase<,>).FullName!,
            typeof(FrameClock).FullName!,
            typeof(DateTimeUtility).FullName!,
        ];
        // Asserting on the names makes a failure list the offending types; a missing list counts
        // as none.
        var result = Types.InAssembly(inProject.Assembly).ShouldNot().HaveDependencyOnAny(forbidden).GetResult();
        Assert.Empty(result.FailingTypeNames ?? []);
    }

    /// <summary>
    /// The whole sequence is compared, so a second TideLark reference fails, and so does losing the
    /// engine's.
    /// </summary>
    [Fact]
    public void The_client_reaches_the_server_over_http_alone() =>
        Assert.Equal(
            ["TideLark.Engine"],
            Client
                .GetReferencedAssemblies()
                .Select(reference => reference.Name!)
                .Where(name => name.StartsWith("TideLark"))
        );
}
