namespace Thornmere.Engine;

public partial class InputField
{
    private bool _holdingChanges;
    private string _announced = "";

    /// <summary>Takes in pasted text, through <see cref="Append(char)"/>, as one change.</summary>
    protected virtual void Append(string text)
    {
        _holdingChanges = true;
        try
        {
            foreach (var character in text)
                Append(character);
        }
        finally
        {
            _holdingChanges = false;
            Announce();
        }
    }

    /// <summary>Takes in a typed or pasted character: validates it, then inserts it.</summary>
    protected virtual void Append(char character)
    {
        if (!ReadOnly && Validate(character) is not '\0' and var accepted)
            Insert(accepted);
    }

    /// <summary>
    /// What the validator or the rule makes of a character that is to go in at the caret; 0 drops it.
    /// </summary>
    protected char Validate(char character)
    {
        var rest = _value.Remove(SelectionStart, SelectionEnd - SelectionStart);
        return Validator?.Invoke(rest, SelectionStart, character)
            ?? (Rule.Allows(rest, SelectionStart, character) ? character : '\0');
    }

    /// <summary>
    /// Puts a character at the caret, in place of the selection, if there is room. Blanks become spaces.
    /// </summary>
    protected virtual void Insert(char character)
    {
        if (character is '\t' or '\n')
            character = ' ';

        // The first half of a character is only let in when the second has room too.
        var needed = (char.IsHighSurrogate(character) ? 2 : 1) - (SelectionEnd - SelectionStart);
        var fits = CharacterLimit <= 0 || _value.Length + needed <= CharacterLimit;
        var isStrayHalf = char.IsLowSurrogate(character) && !FollowsFirstHalf(SelectionStart);
        if (fits && !isStrayHalf && !char.IsControl(character))
            Replace(SelectionStart, SelectionEnd, [character]);
    }

    /// <summary>Removes the selection, or else the character before the caret.</summary>
    protected virtual void Backspace() => Erase(CaretSteps.Back(_value, _caret));

    /// <summary>Removes the selection, or else what lies between the caret and an index.</summary>
    private void Erase(int upTo)
    {
        var from = _anchor == _caret ? upTo : _anchor;
        Replace(Math.Min(from, _caret), Math.Max(from, _caret), []);
    }

    private void Replace(int start, int end, ReadOnlySpan<char> inserted)
    {
        var caret = start + inserted.Length;
        if (!ReadOnly)
            Commit(string.Concat(_value.AsSpan(0, start), inserted, _value.AsSpan(end)), caret, caret);
    }

    private void Commit(string value, int anchor, int caret)
    {
        (_value, _anchor, _caret) = (value, CaretSteps.Snap(value, anchor), CaretSteps.Snap(value, caret));
        if (!_holdingChanges && !FollowsFirstHalf(_caret))
            Announce();
    }

    private void Announce()
    {
        RefreshLabel();
        if (_announced == _value)
            return;

        _announced = _value;
        Changed.Raise(_value);
    }

    private bool FollowsFirstHalf(int index) => index > 0 && char.IsHighSurrogate(_value[index - 1]);
}
