namespace Purrloft.Companies;

public sealed partial class EmployeeMoodSystem
{
    /// <summary>How an employee feels; the numbers key the mood table.</summary>
    public enum Mood
    {
        Bad = 1,
        Soso = 2,
        Good = 3,
        VeryGood = 4,
    }

    /// <summary>One buff on one employee's mood score.</summary>
    public sealed class MoodBuff
    {
        public int buffidx { get; set; }

        /// <summary>The points it adds now; may be negative.</summary>
        public int effectvalue { get; set; }

        /// <summary>The zero date for a buff without an end.</summary>
        public DateTime endTime { get; set; }

        /// <summary>Seconds in one period; below 1 when it is not periodic.</summary>
        public int duration { get; set; }

        /// <summary>Seconds into the current period.</summary>
        public float d_time { get; set; }
    }
}
