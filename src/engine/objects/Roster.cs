namespace Engine;

/// <summary>
/// The things that a system visits every frame, in the order in which they joined. Members may join and leave while
/// it is being visited: leavers are skipped, and newcomers wait for the next visit.
/// </summary>
public sealed class Roster<T>
    where T : class
{
    readonly List<T?> _members = [];
    readonly Dictionary<T, int> _places = new(ReferenceEqualityComparer.Instance);
    int _visits;

    public int Count => _places.Count;

    public void Add(T member)
    {
        CloseGaps();
        if (_places.TryAdd(member, _members.Count))
            _members.Add(member);
    }

    public void Remove(T member)
    {
        if (_places.Remove(member, out var place))
            _members[place] = null;
    }

    public Enumerator GetEnumerator()
    {
        CloseGaps();
        _visits++;
        return new(this, _members.Count);
    }

    void CloseGaps()
    {
        if (_visits > 0 || _members.Count <= 2 * Count)
            return;

        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            if (_members[i] is not { } member)
                continue;
            _places[member] = kept;
            _members[kept++] = member;
        }
        _members.RemoveRange(kept, _members.Count - kept);
    }

    public struct Enumerator(Roster<T> roster, int end) : IDisposable
    {
        int _index = -1;

        public readonly T Current => roster._members[_index]!;

        public bool MoveNext()
        {
            while (++_index < end)
                if (roster._members[_index] is not null)
                    return true;
            return false;
        }

        public readonly void Dispose() => roster._visits--;
    }
}
