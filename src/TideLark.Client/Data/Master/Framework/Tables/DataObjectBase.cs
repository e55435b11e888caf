namespace Lib.DataObject;

/// <summary>Base of every serialised document: tables, save records and answers.</summary>
public abstract class DataObjectBase : IValidation
{
    /// <summary>Free for the document's owner to use; never written out.</summary>
    public int DataId { get; set; }

    public virtual bool Validation() => true;
}
