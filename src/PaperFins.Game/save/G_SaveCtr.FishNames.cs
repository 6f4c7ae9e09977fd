using PaperFins.Game.Core;
using PaperFins.Platform;

namespace PaperFins.Game.Save;

public sealed partial class G_SaveCtr
{
    /// <summary>A name file's bytes as read, and its record, or why it could not be read; neither for a missing file.</summary>
    private readonly record struct NameTry(byte[]? Bytes, Fish_Name_Info? Name, Exception? Failure);

    private static NameTry NameTryOf(SaveFolder folder, string name)
    {
        byte[]? bytes = null;
        try
        {
            bytes = folder.Read(name, FishNameFiles.MaxBytes);
            return bytes is null ? default : new NameTry(bytes, FishNameFiles.Decode(bytes, SaveLimits.Default), null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new NameTry(bytes, null, e);
        }
    }

    /// <summary>
    /// Puts a fish's name on it. A name file that is missing or cannot be read (that one moved aside first) is
    /// taken from the newest backup that holds it; without one the fish gets a list name, saved with the next
    /// save (a set written before names has none). A name a fish cannot have is fitted.
    /// </summary>
    private void TakeName(int serial, NameTry read, G_Defines.Fish_Info fish)
    {
        var name = FishNameFiles.FileName(serial);
        var record = read.Name;
        if (read is { Name: not null, Bytes: { } bytes })
        {
            Folder.Remember(name, bytes);
        }
        else if (read.Failure is null)
        {
            // Missing: a fish of a set written before names, or one whose files came back from a backup.
            Fish_Name_Info? recovered = null;
            if (RecoverFromBackup(name, FishNameFiles.MaxBytes, b => recovered = FishNameFiles.Decode(b, limits)) is { } found)
            {
                DebugLog.Warning($"save: {name} is missing from the save set; it is read from the backup {found.From} and put back");
                PutBack(name, found.Bytes);
                record = recovered;
            }
        }
        else if (read.Failure is { } failure)
        {
            Fish_Name_Info? recovered = null;
            var copy = RecoverFromBackup(name, FishNameFiles.MaxBytes, b => recovered = FishNameFiles.Decode(b, limits));
            Damaged(name, failure.Message, copy?.From, $"fish {serial} gets a new name");
            if (copy is { } whole)
                PutBack(name, whole.Bytes);
            record = recovered;
        }

        if (record is not null && FishNameFiles.PutOn(record, fish) is { } fitted)
            DebugLog.Warning($"save: {name} is fitted to the game: {fitted}");
    }
}
