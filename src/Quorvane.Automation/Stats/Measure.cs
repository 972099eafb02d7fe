namespace Quorvane.Automation.Stats;

/// <summary>The largest, smallest and mean value of one quantity over the frames of a sample.</summary>
internal sealed class Measure
{
    private float max;
    private float min = float.MaxValue;
    private float mean;
    private int count;

    public void Add(float value)
    {
        count++;
        max = Math.Max(max, value);
        min = Math.Min(min, value);
        mean += (value - mean) / count;
    }

    public override string ToString() => $"{(int)max};{(int)min};{(int)mean}";
}
