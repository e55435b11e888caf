/*
 * Checks what the save service writes to disk, and that settings and the login key survive damage,
 * failed writes and restarts. Starting ScriptedPlayer creates the default files; the tests then
 * change them through the service or write them directly with WriteRegister and WritePayload, and
 * call Restart to make a new service read them. The register files are enciphered and carry a sum
 * of the key, while the infos file is plain JSON in Base64. Changes to the settings are only
 * marked by Save and reach the disk at a flush, so the order of saving, damaging and restarting
 * matters in these tests.
 */
using System.Security.Cryptography;
using System.Text;
using TideLark.Testing;

namespace TideLark.Tests.Data;

public sealed class SaveFileTests : IDisposable
{
    readonly ScriptedPlayer m_world = new();

    /// <summary>
    /// Looked up on each use, because Restart replaces the service; a stored reference would point
    /// at the destroyed one.
    /// </summary>
    static UserSaveDataService Saves => UserSaveDataService.Instance;
    static int Now => (int)Application.WallClock.GetUtcNow().ToUnixTimeSeconds();

    public void Dispose() => m_world.Dispose();

    [Fact]
    public void A_first_start_writes_five_default_files()
    {
        Assert.Equal(
            ["infos.dat", "master_version.dat", "policy_version.dat", "register.dat", "register_backup.dat"],
            Directory.GetFiles(FileUtil.SaveDataRootPath()).Select(file => Path.GetFileName(file)).Order()
        );
        // BinaryWriter puts the string's length in front of it: 0x2C is 44, the number of Base64
        // characters that follow.
        Assert.Equal(
            [0x2C, .. "eyJ2ZXJzaW9uIjoxLCJtYXN0ZXJWZXJzaW9uIjoiIn0="u8],
            File.ReadAllBytes(PathOf("master_version"))
        );
        Assert.True(Saves.Load());
        Assert.False(Saves.HasLoginKey);
        Assert.True(Saves.DispPolicy);
        Assert.True(Saves.CanGetLoginBonus);
    }

    [Fact]
    public void The_login_key_is_stored_enciphered_with_its_sum()
    {
        Saves.SaveRegister("abc");

        // The layers come off in reverse order: length-prefixed string, Base64, then the cipher.
        // Zero padding is not removed by the decryption, hence the trim, and the sum is the MD5 of
        // the key alone.
        using var reader = new BinaryReader(File.OpenRead(PathOf("register")));
        using var aes = Cipher();
        Assert.Equal(
            """{"version":1,"sum":"900150983cd24fb0d6963f7d28e17f72","login_key":"abc"}""",
            Encoding
                .UTF8.GetString(
                    aes.DecryptCbc(Convert.FromBase64String(reader.ReadString()), aes.IV, PaddingMode.Zeros)
                )
                .TrimEnd('\0')
        );
    }

    /// <summary>
    /// The main copy wins whenever it holds a valid key. An empty main copy takes the backup's key
    /// and stays empty if the backup is empty or unreadable, but a backup with a wrong sum makes
    /// the read fail. If the main copy is itself broken, only a backup with a valid key helps; an
    /// empty one does not count as a new player. Null stands for a failed read.
    /// </summary>
    [Theory]
    [InlineData("A", "B", "A")]
    [InlineData("A", "", "A")]
    [InlineData("A", "garbled", "A")]
    [InlineData("A", "edited", "A")]
    [InlineData("", "", "")]
    [InlineData("", "B", "B")]
    [InlineData("", "garbled", "")]
    [InlineData("", "edited", null)]
    [InlineData("garbled", "B", "B")]
    [InlineData("edited", "B", "B")]
    [InlineData("B*", "B", "B")]
    [InlineData("garbled", "", null)]
    [InlineData("edited", "garbled", null)]
    public void Either_copy_of_the_login_key_restores_the_other(string register, string backup, string? expected)
    {
        WriteRegister("register", register);
        WriteRegister("register_backup", backup);

        // The second pass shows that the repair reached the files.
        for (var pass = 0; pass < 2; pass++)
        {
            Restart();
            Assert.Equal(expected, Saves.ReadRegister() ? Saves.LoginKey : null);
        }

        // And each copy alone now holds the account.
        if (expected is not (null or ""))
        {
            // The second round relies on the first: with the backup garbled, the read must rewrite
            // it from the main copy, or garbling the main copy next would leave no key.
            foreach (var lost in new[] { "register_backup", "register" })
            {
                WriteRegister(lost, "garbled");
                Restart();
                Assert.Equal(expected, Saves.ReadRegister() ? Saves.LoginKey : null);
            }
        }
    }

    [Theory]
    [InlineData("register", DiskDamage.Truncated)]
    [InlineData("register", DiskDamage.Zeros)]
    [InlineData("register", DiskDamage.RandomBytes)]
    [InlineData("register", DiskDamage.Deleted)]
    [InlineData("register", DiskDamage.Folder)]
    [InlineData("infos", DiskDamage.Truncated)]
    [InlineData("infos", DiskDamage.RandomBytes)]
    [InlineData("infos", DiskDamage.Folder)]
    public void A_damaged_file_costs_at_most_its_own_contents(string name, DiskDamage damage)
    {
        Saves.SaveRegister("abc");
        Saves.SoundSaveData.bgmVolume = 0.1f;
        Saves.Save(SaveData.Type.Info, isFlush: true);
        // Restart cannot be used here, since the damage has to fall between the two services. The
        // old one is closed first so that nothing it writes on closing can cover the damage.
        Saves.Object.Destroy();
        World.Current.Step();
        DiskDamages.Apply(PathOf(name), damage);

        new SceneObject("Saves").Add<UserSaveDataService>();
        Assert.True(Saves.Load());
        Assert.Equal("abc", Saves.LoginKey);
        // Damage to infos resets the volume to its default of 0.45; damage to the register leaves
        // the saved 0.1 untouched.
        Assert.Equal(name == "infos" ? 0.45f : 0.1f, Saves.SoundSaveData.bgmVolume);

        // The damaged file is whole again: the other copy of the key can be lost, and settings are kept.
        Saves.SoundSaveData.bgmVolume = 0.3f;
        Saves.Save(SaveData.Type.Info);
        // When the register was the damaged file its backup is spoiled now, so the key can come
        // only from the repaired register.
        WriteRegister(name == "register" ? "register_backup" : "register", "garbled");
        Restart();
        Assert.True(Saves.Load());
        Assert.Equal(("abc", 0.3f), (Saves.LoginKey, Saves.SoundSaveData.bgmVolume));
    }

    [Fact]
    public void Deleting_a_broken_save_leaves_a_new_player()
    {
        Saves.SaveRegister("abc");
        Saves.SoundSaveData.bgmVolume = 0.1f;
        Saves.DeleteSaveData();
        // Closing the old service must not write its settings back over the deletion; the default
        // volume below shows that it did not.
        Restart();

        Assert.True(Saves.Load());
        Assert.False(Saves.HasLoginKey);
        Assert.Equal(0.45f, Saves.SoundSaveData.bgmVolume);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("close")]
    [InlineData("title")]
    public void A_marked_change_is_not_lost(string occasion)
    {
        var before = File.ReadAllBytes(PathOf("infos"));
        Saves.SoundSaveData.bgmVolume = 0.25f;
        Saves.Save(SaveData.Type.Info);
        // Without isFlush, Save only marks the data as changed, so the bytes on disk are still the
        // old ones.
        Assert.Equal(before, File.ReadAllBytes(PathOf("infos")));

        if (occasion == "pause")
            World.Current.SetPaused(true);
        else if (occasion == "close")
            Restart();
        else
            Saves.Load();

        Assert.NotEqual(before, File.ReadAllBytes(PathOf("infos")));
        Assert.Equal(0.25f, Saves.SoundSaveData.bgmVolume);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_is_tried_again()
    {
        var before = File.ReadAllBytes(PathOf("infos"));
        // A folder with the name of the temporary file makes the write fail before the real file
        // is touched.
        var obstacle = Directory.CreateDirectory(PathOf("infos") + ".tmp");
        Saves.SaveDeckConfirmPopupData();

        Assert.Throws<UnauthorizedAccessException>(() => Saves.Flush());
        Assert.Equal(before, File.ReadAllBytes(PathOf("infos")));

        obstacle.Delete();
        // The failed flush leaves the change marked, so closing the service writes it once the
        // folder is gone. Deleting the folder must therefore come first.
        Restart();
        Assert.False(Saves.IsShowDeckConfirm);
    }

    /// <summary>
    /// A readable file of version 1 is taken as it is, so its missing sound section gives volume 0
    /// and not the default 0.45. Version 2, cut-off JSON and an empty payload each discard the
    /// whole file, including the auto mode flag.
    /// </summary>
    [Theory]
    [InlineData("""{"version":1,"isStoryAutoModeEnable":true}""", true, 0f)]
    [InlineData("""{"version":2,"isStoryAutoModeEnable":true}""", false, 0.45f)]
    [InlineData("""{"version":1,"sound":""", false, 0.45f)]
    [InlineData("", false, 0.45f)]
    public void Settings_fall_back_to_defaults_only_when_the_file_is_unusable(string json, bool autoMode, float volume)
    {
        WritePayload("infos", Encoding.UTF8.GetBytes(json));
        Restart();

        Assert.Equal((autoMode, volume), (Saves.IsStoryAutoModeEnable, Saves.SoundSaveData.bgmVolume));
        Assert.Equal(30, Saves.QualitySaveData.GetFPSByQualityLv());
    }

    [Fact]
    public void The_policy_is_shown_until_the_announced_version_is_accepted()
    {
        Saves.SavePolicyServerVersion("2");
        UserDataService.Instance.UserStatusData = new() { checked_policy_android = "1" };
        Assert.True(Saves.DispPolicy);

        Saves.SavePolicyLocalVersion("2");
        // With version 2 accepted, an empty announcement does not bring the policy back, even
        // after a restart.
        Saves.SavePolicyServerVersion("");
        Restart();
        Saves.Load();
        Assert.False(Saves.DispPolicy);
    }

    [Fact]
    public void Bounded_queues_drop_their_oldest_entry()
    {
        foreach (var number in Enumerable.Range(1, 51))
            Saves.EnqueueNewMedal(number);
        Assert.Equal(Enumerable.Range(2, 50), Saves.GetNewMedalsList());

        Assert.All(Enumerable.Range(1, 10), id => Assert.True(Saves.EnqueueNewChimera(id)));
        Assert.False(Saves.EnqueueNewChimera(5));
        // False does not mean that 11 was refused: it goes in and pushes out 1, as the list below
        // shows. For 5, already queued, false means that nothing changed.
        Assert.False(Saves.EnqueueNewChimera(11));
        Assert.True(Saves.DeleteQueueChimera(3));
        Assert.False(Saves.DeleteQueueChimera(0));
        // The array keeps its ten places. Removing 3 moves the later ids forward and leaves a 0 at
        // the end; 0 marks a free place, so it cannot be deleted as an id.
        Assert.Equal([2, 4, 5, 6, 7, 8, 9, 10, 11, 0], Saves.PictureBookChimeraSaveData.newChimeraCardIdQueue);

        foreach (var id in Enumerable.Range(1, 11))
            Saves.EventIntroSaveData.IntroPlayed(id);
        Assert.Equal(Enumerable.Range(2, 10), Saves.EventIntroSaveData.m_eventIds);
    }

    [Fact]
    public void Guests_and_the_login_bonus_come_back_after_a_day()
    {
        Saves.SaveLimitedGuest("early", Now);
        Saves.SaveLastLoginBonusGetTime(Now);
        Assert.False(Saves.CanGetLoginBonus);
        World.Current.Step(3600);
        Saves.SaveLimitedGuest("late", Now);
        World.Current.Step(23 * 3600);

        // The clock now stands 24 hours after the first guest and 23 after the second, so exactly
        // one day is enough to expire.
        Saves.RefreshLimitedGuest();

        Assert.Equal("late", Assert.Single(Saves.LimitedGuestSaveData.Guests).friendId);
        Assert.True(Saves.CanGetLoginBonus);
    }

    static void Restart()
    {
        Saves.Object.Destroy();
        // The step lets the old service finish closing, which writes marked changes, before the
        // new one reads the files.
        World.Current.Step();
        new SceneObject("Saves").Add<UserSaveDataService>();
    }

    static string PathOf(string name) => FileUtil.MakeSaveDataPath(name);

    static Aes Cipher()
    {
        var settings = new ClientSettings();
        var aes = Aes.Create();
        (aes.Key, aes.IV) = (Encoding.UTF8.GetBytes(settings.CipherKey), Encoding.UTF8.GetBytes(settings.CipherIV));
        return aes;
    }

    /// <param name="key">The login key; "garbled" for a file that cannot be read, and "edited" or a key ending in "*" for one whose sum does not match.</param>
    static void WriteRegister(string name, string key)
    {
        // A wrong sum is made by hashing another text than the key. An empty key gets an empty
        // sum, not the hash of nothing, and is a valid file without an account.
        var tampered = key == "edited" || key.EndsWith('*');
        key = key.TrimEnd('*');
        var sum = key == "" ? "" : CryptographyFactory.CreateMD5(tampered ? "original" : key);
        // The version is 2 here and the key is still accepted, whereas infos refuses that number.
        var json = Encoding.UTF8.GetBytes($$"""{"version":2,"sum":"{{sum}}","login_key":"{{key}}"}""");
        using var aes = Cipher();
        // Three bytes are less than one cipher block of 16, so the garbled payload can never be
        // deciphered.
        WritePayload(name, key == "garbled" ? [1, 2, 3] : aes.EncryptCbc(json, aes.IV, PaddingMode.Zeros));
    }

    static void WritePayload(string name, byte[] payload)
    {
        using var writer = new BinaryWriter(File.Create(PathOf(name)));
        writer.Write(Convert.ToBase64String(payload));
    }
}
