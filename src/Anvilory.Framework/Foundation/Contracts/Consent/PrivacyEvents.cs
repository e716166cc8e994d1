using Anvilory.Framework.Foundation.Events;

namespace Anvilory.Framework.Foundation.Contracts.Consent;

/// <summary>Announces that the player asked for their personal data to be deleted.</summary>
public sealed class PrivacyPersonalDataDeletingDetected : IEvent
{
}

/// <summary>Announces that the first consent popup is ready to show.</summary>
public sealed class PrivacyFirstGdprPopupReadyToShow : IEvent
{
}
