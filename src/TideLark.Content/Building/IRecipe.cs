namespace TideLark.Content;

/// <summary>Makes a piece of the sample world. Every class that implements this is found and run, in parallel.</summary>
/// <remarks>The output is cached, so it must follow from the code alone: no clock, no unseeded randomness.</remarks>
public interface IRecipe
{
    void Make(RecipeOutput output);
}
