namespace TideLark.Engine;

/// <summary>
/// Marks a static method as an object template. It takes the draft root, then one parameter for each component that
/// the root is to carry. Without a name the template is called as its first component's class is.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class TemplateAttribute(string? name = null) : Attribute
{
    public string? Name => name;
}

/// <summary>Marks a field that the component's template must set.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WiredAttribute : Attribute;

/// <summary>
/// Marks a plain class whose instances belong to their component and are duplicated when it is copied.
/// A copy takes every field of a component: references into the copied tree point into the copy, also those held by
/// delegates, arrays and collections. Any other object is shared, except that a read-only field keeps its own.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Marks a field of running state, which a copy starts afresh. Use <c>[field: NotCopied]</c> on a property.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
