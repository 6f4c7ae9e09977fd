namespace PaperFins.Game.Save;

/// <summary>One row of the save layout, whatever its value's type.</summary>
internal abstract class SaveFile(string name, SaveGroup group, int index)
{
    /// <summary>The file name ("Fish" + serial + ".df" stands for the fish files).</summary>
    public string Name { get; } = name;

    public SaveGroup Group { get; } = group;

    /// <summary>The quest index of an indexed file, -1 for the others.</summary>
    public int Index { get; } = index;

    /// <summary>Whether a save of this state writes the file (the serial list only while there are fish).</summary>
    public abstract bool IsWritten(SaveState s);

    /// <summary>True for a file a whole set may lack (one written only in some states): its absence is no damage.</summary>
    public virtual bool MayBeAbsent => false;

    /// <summary>
    /// Whether a missing or unreadable copy is looked for in the backups. Not for the fish bookkeeping: an older
    /// list may name a fish the player has let go since, and the fish files decide anyway.
    /// </summary>
    public virtual bool FromBackups => true;

    public abstract void Write(NrbfGraphWriter w, SaveState s, SaveFolder folder);

    /// <summary>Decodes the file's bytes into the loaded set; throws when they are not of the file's shape.</summary>
    public abstract void Read(byte[] bytes, SaveLimits limits, LoadedSet into);

    /// <summary>Fits a read value to the game's tables, noting every change.</summary>
    public abstract void Fit(LoadedSet loaded, Fitting fitting);

    /// <summary>Puts a read and fitted value into the game, when the file applies to this load.</summary>
    public abstract void Apply(LoadedSet loaded, SaveState live);
}

/// <summary>Fits a value read from a file: the value, the new player's value of the same file, and the notes of what changed.</summary>
internal delegate T FitRule<T>(T value, T newPlayer, Fitting f);

/// <summary>A row whose value is a <typeparamref name="T"/> of the game's state: where it lives, how it is fitted, when it applies.</summary>
internal abstract class SaveFile<T>(
    string name,
    SaveGroup group,
    Func<SaveState, T> get,
    Action<SaveState, T>? set,
    FitRule<T>? fit,
    Func<LoadedSet, bool>? applies,
    int index,
    bool fitsUnread = false) : SaveFile(name, group, index)
{
    public T Get(SaveState s) => get(s);

    /// <summary>
    /// Fits the value read; a file whose range follows other files (the papers follow the fish) is fitted even
    /// when it could not be read, from the value the game holds, so the load never leaves it out of its range.
    /// </summary>
    public override void Fit(LoadedSet loaded, Fitting fitting)
    {
        if (fit is null)
            return;
        if (loaded.TryGet(this, out var value))
            loaded.Put(this, fit(value, get(fitting.NewPlayer), fitting));
        else if (fitsUnread)
            loaded.Put(this, fit(get(loaded.Live), get(fitting.NewPlayer), fitting));
    }

    public override void Apply(LoadedSet loaded, SaveState live)
    {
        if (set is not null && loaded.TryGet(this, out var value) && (applies?.Invoke(loaded) ?? true))
            set(live, value);
    }
}
