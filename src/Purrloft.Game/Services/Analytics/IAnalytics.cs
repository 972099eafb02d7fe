namespace Purrloft.Services;

/// <summary>Somewhere that analytics events go.</summary>
public interface IAnalytics
{
    void Event(string name, IReadOnlyList<QvParameter> parameters);
}
