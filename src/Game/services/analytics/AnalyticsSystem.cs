using Platform.Scenes;

namespace SERVICES.Analytics;

/// <summary>Reports the player's progress to the analytics client; the reports are called directly.</summary>
public sealed class AnalyticsSystem : Component;
