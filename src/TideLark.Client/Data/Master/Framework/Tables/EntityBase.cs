namespace Lib.DataObject;

/// <summary>Base of every table row and nested record.</summary>
public abstract class EntityBase;
