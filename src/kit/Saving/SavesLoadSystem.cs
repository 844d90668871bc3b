namespace Pellowdrift.Kit;

public static partial class Orvik
{
    /// <summary>
    /// The typed front of the preferences: S text, F float, D double, I int, LI long, B bool, BA bytes; H "has", DK "delete key".
    /// A key that is missing, or holds another kind, reads as the kind's empty value.
    /// </summary>
    public sealed class SavesLoadSystem(Preferences preferences)
    {
        public void S(string key, string value) => preferences[key] = value;

        public string S(string key) => preferences[key].Text ?? "";

        public void F(string key, float value) => preferences[key] = (double)value;

        public float F(string key) => (float)(preferences[key].Real ?? 0);

        public void D(string key, double value) => preferences[key] = value;

        public double D(string key) => preferences[key].Real ?? 0;

        public void I(string key, int value) => preferences[key] = (long)value;

        public int I(string key) => IntOr(key, 0);

        public void LI(string key, long value) => preferences[key] = value;

        public long LI(string key) => preferences[key].Integer ?? 0;

        public void B(string key, bool value) => preferences[key] = value;

        public bool B(string key) => BoolOr(key, false);

        // Copied both ways: an array that was changed in place and stored again would pass for the value already there.
        public void BA(string key, byte[] value) => preferences[key] = value.ToArray();

        public byte[] BA(string key) => [.. preferences[key].Blob ?? []];

        public int IntOr(string key, int fallback) => int.CreateSaturating(preferences[key].Integer ?? fallback);

        public bool BoolOr(string key, bool fallback) => preferences[key].Integer is { } stored ? stored != 0 : fallback;

        /// <summary>Adds to the stored integer, stopping at the ends of its range.</summary>
        public void ISum(string key, int value) => I(key, int.CreateSaturating((long)I(key) + value));

        public bool H(string key) => preferences.Has(key);

        public void DK(string key) => preferences.Delete(key);
    }
}
