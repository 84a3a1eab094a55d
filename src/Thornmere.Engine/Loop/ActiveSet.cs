namespace Thornmere.Engine;

/// <summary>
/// The members of a system that want a call each frame, in creation order. It may change while it is walked:
/// a removed member is passed over at once, and an added one joins the next walk.
/// </summary>
/// <remarks>Keep sets in static fields; each empties itself when the process state is reset.</remarks>
public sealed class ActiveSet<T> where T : EngineObject
{
    private readonly List<T> _members = [];
    private T[] _walk = [];
    private int _walkLength;
    private int _version;
    private int _walkVersion;
    private int _walkers;

    public ActiveSet() => ProcessState.OnReset(Clear);

    public int Count => _members.Count;

    public void Add(T member)
    {
        var index = Search(member.Id);
        if (index >= 0)
            return;

        _members.Insert(~index, member);
        _version++;
    }

    public void Remove(T member)
    {
        var index = Search(member.Id);
        if (index < 0)
            return;

        _members.RemoveAt(index);
        _version++;
    }

    public bool Contains(T member) => Search(member.Id) >= 0;

    public Enumerator GetEnumerator()
    {
        if (_walkVersion != _version)
            TakeSnapshot();

        _walkers++;
        return new Enumerator(this, _walk, _walkLength, _version);
    }

    private void TakeSnapshot()
    {
        // A walk inside a walk must not overwrite what the outer one is reading.
        if (_walkers > 0 || _walk.Length < Count)
            _walk = new T[_members.Capacity];
        else if (_walkLength > Count)
            Array.Clear(_walk, Count, _walkLength - Count);

        _members.CopyTo(_walk);
        _walkLength = Count;
        _walkVersion = _version;
    }

    private int Search(long id)
    {
        int low = 0, high = Count - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var found = _members[middle].Id;
            if (found == id)
                return middle;

            (low, high) = found < id ? (middle + 1, high) : (low, middle - 1);
        }

        return ~low;
    }

    private void Clear()
    {
        _members.Clear();
        (_walk, _walkLength) = ([], 0);
        _version++;
    }

    public struct Enumerator(ActiveSet<T> set, T[] walk, int length, int version) : IDisposable
    {
        private int _index = -1;

        public readonly T Current => walk[_index];

        public bool MoveNext()
        {
            while (++_index < length)
            {
                if (set._version == version || set.Contains(Current))
                    return true;
            }

            return false;
        }

        public readonly void Dispose() => set._walkers--;
    }
}
