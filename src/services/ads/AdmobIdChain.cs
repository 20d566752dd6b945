namespace Shared;

public sealed partial class AdMobAdsManager
{
    /// <summary>
    /// The ad unit ids of one banner, walked from the last towards the first as loads fail. The first id is the last
    /// one tried before the walk pauses and starts again from the end.
    /// </summary>
    public sealed class AdmobIdChain
    {
        public int currentIndex;

        /// <summary>Real seconds between two ids of one walk.</summary>
        public float reloadDelayed = 1f;

        public readonly List<string> ids;

        public AdmobIdChain(IEnumerable<string> ids)
        {
            this.ids = [.. ids];
            Reset();
        }

        /// <summary>One id a line; carriage returns and empty lines go, blanks stay.</summary>
        public static AdmobIdChain Parse(string text) =>
            new(text.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries));

        public bool IsEmpty => ids.Count == 0;

        public string GetId() => ids[currentIndex];

        public void Reset() => currentIndex = ids.Count - 1;
    }
}
