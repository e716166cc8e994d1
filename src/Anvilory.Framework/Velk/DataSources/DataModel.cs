using Newtonsoft.Json;

namespace Anvilory.Framework.Velk.DataSources;

/// <summary>Base of every stored model. The source that loaded a model links itself in <see cref="DataSource"/>; the link is never stored.</summary>
public abstract class DataModel
{
    /// <summary>The source that handed this model out, or null for a model made by hand.</summary>
    [JsonIgnore]
    public IDataSource? DataSource { get; internal set; }

    /// <summary>Called on every model a source hands out, a freshly made one included.</summary>
    public virtual void OnAfterLoad()
    {
    }

    /// <summary>Called just before a source writes the model.</summary>
    public virtual void OnBeforeSave()
    {
    }

    /// <summary>Saves through the attached source and drops it as the source's live model.</summary>
    public virtual void Close()
    {
        DataSource?.Close(true);
    }

    /// <summary>False when no source is attached.</summary>
    public bool Save() => DataSource?.Save() ?? false;
}
