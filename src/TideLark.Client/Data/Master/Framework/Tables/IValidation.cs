namespace Lib;

/// <summary>A parsed document that can tell whether it is usable.</summary>
public interface IValidation
{
    bool Validation();
}
