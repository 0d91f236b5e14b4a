/*
 * Checks the bytes of a save against the runtime's own formatter and decoder, and checks that
 * broken bytes are refused in a controlled way. SaveBuilder makes the bytes, Read passes them
 * straight to BinaryFileWrapper, and Describe turns an object graph into JSON so that two graphs
 * can be compared by value. Only the test with random damage goes through PlayerDataLoader and a
 * file system, as a real start does.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization.Formatters.Binary;
using System.Text.Json;

// The runtime's formatter is the reference for the format. Here it only ever sees bytes that the tests made.
#pragma warning disable SYSLIB0011

namespace Pellwin.Tests;

public sealed class SaveFormatTests
{
    [Fact]
    public void TheRuntimesFormatterReadsOurFilesAndWeReadIts()
    {
        var save = SaveBuilder.Veteran(coins: 1234).Upgrades(2).Select(BasicAnimalType.Owl).With(data =>
        {
            data.DynamicDifficultyStorageData.PlayerPerformances = [30.5f, 110f];
            data.MissionStorageData.MissionProgressLevelCompletionInfo.SecondMissionCompletionPercentage = 0.6f;
            data.MissionStorageData.MissionProgressLevel.ThirdMission = data.MissionStorageData.MissionProgressLevel.FirstMission;
            data.ApplicationSettingsStorageData.ApplicationVersion = null;
            // Each é takes two bytes in UTF-8, so this text is 400 bytes long. The format's length
            // prefix counts bytes and needs a second byte above 127.
            data.AchievementsStorageData.Achievements[0].AchievementGlobalId = new string('é', 200);
            data.ProgressWasReset = true;
        });
        var theirs = new MemoryStream();
        new BinaryFormatter().Serialize(theirs, save.Data);

        Assert.Equal(Describe(save.Data), Describe(new BinaryFormatter().Deserialize(new MemoryStream(save.ToBytes()))));
        // The three bytes added after the end of the graph must be ignored by our reader.
        Assert.Equal(Describe(save.Data), Describe(Read([.. theirs.ToArray(), 1, 2, 3])));
        Assert.Equal(Describe(save.Data), Describe(save.Data.Snapshot()));
    }

    [Fact]
    public void TheNamesInTheFileNeverChange()
    {
        NrbfDecoder.Decode(new MemoryStream(new SaveBuilder().ToBytes()), out var records);

        var layouts = records.Values.OfType<ClassRecord>()
            .Select(record => $"{record.TypeName.FullName}: {string.Join(' ', record.MemberNames)}")
            .Distinct().Order(StringComparer.Ordinal);

        // The format stores type and member names, so renaming a saved class or field changes this
        // list and fails the test. Duplicates are dropped and the order is ordinal, so the order
        // of records in the file doesn't matter.
        Assert.Equal(File.ReadAllLines(Path.Combine(DataFolder.Shipped.Root, "../tests/game/storage/save-layout.txt")), layouts);
    }

    [Fact]
    public void EveryTruncationIsRefused()
    {
        byte[] whole = new SaveBuilder().ToBytes();
        // Assert.Throws accepts only this exact type, so an end-of-stream or index error at any
        // cut, from 0 bytes to one short of the whole, fails the test.
        for (int length = 0; length < whole.Length; length++)
            Assert.Throws<InvalidDataException>(() => Read(whole[..length]));
    }

    [Fact]
    public void ACorruptedSaveLoadsOrIsSetAsideWithoutAHugeAllocation()
    {
        byte[] whole = SaveBuilder.Veteran(coins: 77).ToBytes();
        var files = new MemoryFileSystem();
        using var host = StorageFixture.Start(files);
        var initial = PlayerDataLoader.ReadInitialSave()!;
        // The fixed seed gives the same damage on each run, so a failing round can be repeated.
        var rng = new Rng(4);
        int refused = 0;
        for (int round = 0; round < 10_000; round++)
        {
            byte[] bytes = [.. whole];
            for (int wounds = rng.Range(1, 4); wounds > 0; wounds--)
            {
                byte junk = rng.Pick<byte>([0, 0x7F, 0xFF, (byte)rng.Range(0, 256)]);
                // A wound is 1 to 4 bytes long and starts early enough to fit inside the array.
                bytes.AsSpan(rng.Range(0, bytes.Length - 4), rng.Range(1, 5)).Fill(junk);
            }

            files.Write(SaveBuilder.PathIn(files), bytes);

            long before = GC.GetAllocatedBytesForCurrentThread();
            // Load must succeed whether the save is accepted or refused. Each round gets its own
            // copy of the initial save, so changes made in one round can't reach the next.
            Assert.True(PlayerDataLoader.Load(initial.Snapshot()));
            // One load may allocate at most 8 MB on this thread, so a corrupted length can't be
            // believed before it is checked.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8 << 20);

            // Damage can pass the loader, so the values that came through must also be usable by
            // the game.
            foreach (var terrain in new[] { TerrainType.Land, TerrainType.Water, TerrainType.Air })
                StorageFixture.Stores.BasicAnimalsStorageController.LoadSelectedAnimal(terrain);
            Assert.True(Assets.Load<PowerupAnimalUpgradeableItem>("catalogues/powerups/boar").Duration >= 0);
            StorageFixture.Stores.Flush();

            string aside = SaveBuilder.PathIn(files) + ".damaged-1";
            refused += files.Exists(aside) ? 1 : 0;
            // Removing the file frees its name, so the next refused save is again number 1 and is
            // counted correctly.
            files.Delete(aside);
        }

        // Guards the test itself: if nearly no round or nearly every round were refused, one of
        // the two outcomes would hardly be tested.
        Assert.InRange(refused, 1000, 9900);
    }

    [Fact]
    public void AnArrayOfBillionsOfNothingsIsRefusedBeforeItIsMade()
    {
        byte[] bytes = new SaveBuilder().With(data => data.TrailsStorageData.Trails = [null!]).ToBytes();
        byte[] name = "Pellwin.Storage.TrailStorageData"u8.ToArray(), huge = BitConverter.GetBytes(2_000_000_000);

        // The array's record: its length, the element's kind, the length of its name, its name, its library, and one null.
        int at = bytes.AsSpan().LastIndexOf(name), end = at + name.Length + 4;
        byte[] nulls = [(byte)SerializationRecordType.ObjectNullMultiple, .. huge];
        // The four bytes from at - 6 are the array's length, which goes from 1 to two billion. The
        // kind, name and library stay, and the single null byte becomes a five-byte record that
        // claims two billion nulls, so the file stays tiny and consistent.
        byte[] bomb = [.. bytes[..(at - 6)], .. huge, .. bytes[(at - 2)..end], .. nulls, .. bytes[(end + 1)..]];

        Assert.Contains("too long", Assert.Throws<InvalidDataException>(() => Read(bomb)).Message);
    }

    private static PlayerData Read(byte[] bytes) => BinaryFileWrapper<PlayerData>.ReadFromBinaryData(bytes);

    /// <summary>
    /// The serializer skips public fields unless told otherwise, and differences in them would then
    /// go unseen.
    /// </summary>
    private static string Describe(object data) =>
        JsonSerializer.Serialize(data, new JsonSerializerOptions { IncludeFields = true });
}
