namespace Purrloft.Hud;

/// <summary>Helpers that nearly every feature calls. They keep no state; each file holds one concern.</summary>
public static partial class ProjectUtility;
