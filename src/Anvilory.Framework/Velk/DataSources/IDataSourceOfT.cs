namespace Anvilory.Framework.Velk.DataSources;

/// <summary>A data source of models of type T.</summary>
public interface IDataSource<out T> : IDataSource
    where T : DataModel
{
    new T? DataModel { get; }
}
