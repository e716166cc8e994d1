namespace Anvilory.Framework.DevTools.UaMenu.ColorSchemes;

/// <summary>Materials recoloured together; one colour slot per entry of <see cref="displayParams"/>.</summary>
public sealed class MaterialSet
{
    public List<MaterialAdapter> adapters = new();

    /// <summary>The slots' names; an empty one is named by the first adapter that names the slot.</summary>
    public List<string> displayParams = new();

    /// <summary>A new list of the slot names, empty names filled from the adapters.</summary>
    public List<string> DisplayNames
    {
        get
        {
            var names = new List<string>(displayParams);
            for (int i = 0; i < names.Count; i++)
            {
                if (!string.IsNullOrEmpty(names[i]))
                {
                    continue;
                }

                MaterialAdapter? named = adapters.Find(a => a.shaderParams.Count > i && !string.IsNullOrEmpty(a.shaderParams[i]));
                if (named != null)
                {
                    names[i] = named.shaderParams[i];
                }
            }

            return names;
        }
    }

    /// <summary>A new array of the adapters' materials that are present, in adapter order.</summary>
    public Material[] Materials => adapters.Where(a => a.material != null).Select(a => a.material!).ToArray();

    /// <summary>Grows or shrinks the slots to the largest adapter, keeping the scheme's presets in step.</summary>
    public void RecalculateDisplayParams(ColorScheme scheme, Target target)
    {
        ArgumentNullException.ThrowIfNull(scheme);
        ArgumentNullException.ThrowIfNull(target);
        int wanted = adapters.Count == 0 ? 0 : adapters.Max(a => a.shaderParams.Count);
        while (displayParams.Count != wanted)
        {
            if (displayParams.Count < wanted)
            {
                displayParams.Add(string.Empty);
                scheme.AddParamToTarget(target);
            }
            else
            {
                displayParams.RemoveAt(displayParams.Count - 1);
                scheme.RemoveParamFromTarget(target);
            }
        }
    }
}
