namespace Pellwin.Storage;

/// <summary>Files of one object graph. Reading throws <see cref="InvalidDataException"/> for contents that are not one.</summary>
public static class BinaryFileWrapper<T> where T : class
{
    /// <summary>Replaces the file in one step and keeps the previous one as a backup. May be called from any thread.</summary>
    public static void WriteToBinaryFile(string filePath, T objectToWrite) =>
        App.Files.WriteSafely(filePath, WriteToBinaryData(objectToWrite), keepBackup: true);

    public static byte[] WriteToBinaryData(T objectToWrite) => NrbfWriter.Write(objectToWrite);

    public static T ReadFromBinaryFile(string filePath) => ReadFromBinaryData(App.Files.Read(filePath));

    /// <summary>Bytes after the end of the graph are ignored.</summary>
    public static T ReadFromBinaryData(byte[] binaryData) => NrbfReader.Read<T>(binaryData);
}
