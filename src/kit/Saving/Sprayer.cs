namespace Pellowdrift.Kit;

public static partial class Orvik
{
    /// <summary>Amounts promised to the player and not yet credited, kept so that a quit in mid-animation loses nothing.</summary>
    public sealed class Sprayer(SavesLoadSystem main)
    {
        public SavesLoadSystem MainLink => main;

        public void AddSprayComponent(string name, int count) => MainLink.ISum(name, count);

        /// <summary>A counter that reaches 0 is deleted.</summary>
        public void MinusSprayComponent(string name, int count)
        {
            int left = MainLink.I(name) - count;
            if (left > 0)
                MainLink.I(name, left);
            else
                MainLink.DK(name);
        }

        public int GetSprayComponentCount(string name) => MainLink.I(name);
    }
}
