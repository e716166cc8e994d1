using Anvilory.Framework.Foundation.Contracts.Ads;


namespace Anvilory.Framework.Ads.Placements;

/// <summary>Turns a placement declaration into a placement, resolving its rule keys and its parent. Main thread.</summary>
public sealed class AdPlacementBuilder(AdAvailabilityParametersLib availabilityParametersLib, AdPlacementsController placementsController)
{
    /// <summary>
    /// The placement of the declaration, not stored. A missing rule key throws <see cref="KeyNotFoundException"/>;
    /// a missing parent throws <see cref="ArgumentException"/>.
    /// </summary>
    public AdPlacementSpec CreatePlacementSpec(AdPlacementModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var rules = new List<AdAvailabilityParameter>();
        foreach (string key in model.AvailabilityParametersKeys ?? [])
        {
            rules.Add(availabilityParametersLib.GetAdAvailabilityParameter(model.PlacementModule, key));
        }

        if (string.IsNullOrEmpty(model.ExistedPlacementName))
        {
            return new AdPlacementSpec(model.PlacementModule, model.PlacementName, rules, model.PlacementAvailabilityChecker);
        }

        AdPlacementSpec? parent = placementsController.GetPlacement(model.PlacementModule, model.ExistedPlacementName);
        if (parent == null)
        {
            throw new ArgumentException(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} placement with name ", model.PlacementModule)
                + model.PlacementName + " doesn't exist");
        }

        return new AdPlacementSpec(model.PlacementName, parent, rules, model.PlacementAvailabilityChecker);
    }
}
