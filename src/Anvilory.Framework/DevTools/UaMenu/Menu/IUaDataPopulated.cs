using Newtonsoft.Json.Linq;

namespace Anvilory.Framework.DevTools.UaMenu.Menu;

/// <summary>A saved widget kind that restores its saved object itself instead of through its setters.</summary>
public interface IUaDataPopulated
{
    /// <summary>Applies the object saved under the model's id; may throw, which the menu logs as a warning.</summary>
    void PopulateData(JToken saved);
}
