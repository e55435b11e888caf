namespace TideLark.Data.Master;

/// <summary>Names the file, such as "card.json", that a table class is read from; a class may serve several.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class MasterTableAttribute(string fileName) : Attribute
{
    public string FileName { get; } = fileName;
}
