namespace PaperFins.Game.Save;

/// <summary>
/// A file holding one value of the game's state: written as <paramref name="shape"/> of <paramref name="get"/>
/// (after <paramref name="stamp"/>, and only while <paramref name="writtenWhen"/>), read back through <paramref name="set"/>
/// (from a backup when it is missing or damaged, unless not <paramref name="fromBackups"/>).
/// A file the game added later is <paramref name="addedLater"/>: a set written before it lacks it, and that is no damage.
/// </summary>
internal sealed class ValueFile<T>(
    string name,
    SaveGroup group,
    FileShape<T> shape,
    Func<SaveState, T> get,
    Action<SaveState, T>? set,
    FitRule<T>? fit = null,
    Func<LoadedSet, bool>? applies = null,
    Func<SaveState, bool>? writtenWhen = null,
    Action<SaveState>? stamp = null,
    int index = -1,
    bool fromBackups = true,
    bool fitsUnread = false,
    bool addedLater = false) : SaveFile<T>(name, group, get, set, fit, applies, index, fitsUnread)
{
    public override bool IsWritten(SaveState s) => writtenWhen?.Invoke(s) ?? true;

    public override bool MayBeAbsent => addedLater || writtenWhen is not null;

    public override bool FromBackups => fromBackups;

    public override void Write(NrbfGraphWriter w, SaveState s, SaveFolder folder)
    {
        if (!IsWritten(s))
            return;
        stamp?.Invoke(s);
        folder.Write(Name, shape.Encode(w, Get(s)));
    }

    public override void Read(byte[] bytes, SaveLimits limits, LoadedSet into) => into.Put(this, shape.Decode(bytes, limits));
}
