namespace PinDrift.Game.Ads;

/// <summary>One paid impression as the provider reports it; the revenue in USD may be negative (a provider's correction).</summary>
public sealed record AdImpression(string AdUnitIdentifier, string AdFormat, string Placement, string NetworkName, double Revenue);
