/*
 * Exercises saved-game slots through LocalGameServices clients that stand for separate machines,
 * each with its own data folder under one temporary folder and, in most tests, one slot folder in
 * common. Small helpers turn the callback-style calls into plain return values, which works
 * because the callbacks run before the calls return. The usual order is to sign in, choose the
 * slot folder, open a slot, then read or commit with the handle that opening gave. Results are
 * checked through the clients and on the files themselves.
 */
using System.Globalization;
using System.Text;
using Stonewatch.Platform;
using Stonewatch.Platform.Files;
using Stonewatch.Platform.GameServices;

namespace Stonewatch.Tests.Platform.GameServices;

/// <summary>
/// The saved-game slot as two machines see it: each has its own data folder, and both keep their slots in one shared
/// folder. A slot's content here is "date|payload", dated by its first part as the game dates a save by its SaveDate.
/// </summary>
public sealed class SavedSlotTests : IDisposable
{
    private const string slot_name = "game_save_data";
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so no case sees the folders of
    /// another.
    /// </summary>
    private readonly TempFolder temp = new();
    private readonly Runtime runtime = new(seed: 1) { StrictErrors = false };

    /// <summary>
    /// Runs after each case; the folder goes last, once the runtime has been disposed.
    /// </summary>
    public void Dispose()
    {
        runtime.Dispose();
        temp.Dispose();
    }

    /// <summary>
    /// Only a path: asking for it creates nothing, and one test checks that the folder is still
    /// absent after a refused commit.
    /// </summary>
    private string Shared => Path.Combine(temp.Path, "shared");

    /// <summary>
    /// The slot name is the file name as it stands, which lets tests plant or inspect the file
    /// directly; the previous copy lies beside it with ".bak" added.
    /// </summary>
    private string SlotFile => Path.Combine(Shared, slot_name);

    private static string Save(string at, string payload) => at + "|" + payload;

    /// <summary>
    /// "2026-03-02 10:00|home" gives 10:00 that day. "no date|home" fails to parse and gives null,
    /// which marks the content as undated instead of throwing.
    /// </summary>
    private static DateTime? DateOf(string text) =>
        DateTime.TryParseExact(text.Split('|')[0], "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var at) ? at : null;

    /// <summary>
    /// The name serves as both data folder and player name. The clock stands still at 09:00, so
    /// which save is later rests on the dates inside the slot texts.
    /// </summary>
    private LocalGameServices Machine(string name, bool shareFolder = true)
    {
        var client = new LocalGameServices(new FileStore(Path.Combine(temp.Path, name)), () => new DateTime(2026, 3, 2, 9, 0, 0))
        {
            ChooseName = reply => reply(name),
            SavedAt = DateOf,
        };
        client.SignIn(signedIn => Assert.True(signedIn));
        if (shareFolder)
        {
            // The refusal is passed as the assertion's message, so a failing test shows why the
            // folder was turned down.
            Assert.True(client.TrySetSlotFolder(Shared, out string refusal), refusal);
        }
        return client;
    }

    /// <summary>
    /// Relies on the callback running before OpenSlot returns; otherwise the default tuple would be
    /// handed back as if it were the answer.
    /// </summary>
    private static (ServiceStatus Status, SavedSlot? Slot) Open(IGameServices client, string name = slot_name)
    {
        (ServiceStatus, SavedSlot?) result = default;
        client.OpenSlot(name, (status, slot) => result = (status, slot));
        return result;
    }

    /// <summary>
    /// Opens the slot anew for each commit, so the handle belongs to the client's current folder. A
    /// callback that had not yet run would leave null here, and Value would throw.
    /// </summary>
    private static ServiceStatus Commit(IGameServices client, string text)
    {
        var (opened, slot) = Open(client);
        Assert.Equal(ServiceStatus.Success, opened);
        ServiceStatus? committed = null;
        client.CommitSlot(slot!, Encoding.UTF8.GetBytes(text), status => committed = status);
        return committed!.Value;
    }

    /// <summary>
    /// Unlike Commit, hands a failed open back as a result, with null text. Null bytes stay null,
    /// so "no content delivered" remains distinct from an empty slot, which reads as "".
    /// </summary>
    private static (ServiceStatus Status, string? Text) Read(IGameServices client)
    {
        var (opened, slot) = Open(client);
        if (opened != ServiceStatus.Success)
        {
            return (opened, null);
        }
        (ServiceStatus, string?) result = default;
        client.ReadSlot(slot!, (status, bytes) => result = (status, bytes is null ? null : Encoding.UTF8.GetString(bytes)));
        return result;
    }

    [Fact]
    public void A_slot_written_on_one_machine_is_read_on_another_sharing_the_folder()
    {
        var home = Machine("home");
        var laptop = Machine("laptop");
        Assert.Equal((ServiceStatus.Success, ""), Read(laptop));   // nothing saved yet: no bytes

        Assert.Equal(ServiceStatus.Success, Commit(home, Save("2026-03-02 09:00", "stage 12")));

        Assert.Equal((ServiceStatus.Success, Save("2026-03-02 09:00", "stage 12")), Read(laptop));
        // Reading a shared slot leaves no copy of it at the top of the reader's own data folder.
        Assert.False(File.Exists(Path.Combine(temp.Path, "laptop", slot_name)));
    }

    [Fact]
    public void The_default_slot_folder_is_inside_the_data_folder_and_keeps_the_previous_copy()
    {
        var client = Machine("home", shareFolder: false);
        Assert.Equal(ServiceStatus.Success, Commit(client, Save("2026-03-02 09:00", "first")));
        // Dated an hour later than the first, so it is accepted, and the text it replaces is then
        // found in the .bak file.
        Assert.Equal(ServiceStatus.Success, Commit(client, Save("2026-03-02 10:00", "second")));

        string file = Path.Combine(temp.Path, "home", CloudFolder.DefaultName, slot_name);
        Assert.Equal(Save("2026-03-02 10:00", "second"), File.ReadAllText(file));
        Assert.Equal(Save("2026-03-02 09:00", "first"), File.ReadAllText(file + ".bak"));
    }

    // what the slot holds, what the other machine commits -> what the slot holds afterwards
    [Theory]
    [InlineData("2026-03-02 10:00", "2026-03-02 11:00", ServiceStatus.Success, "laptop")]          // the later save replaces it
    [InlineData("2026-03-02 10:00", "2026-03-02 09:30", ServiceStatus.NewerSaveKept, "home")]      // an older save does not
    [InlineData("2026-03-02 10:00", "2026-03-02 10:00", ServiceStatus.Success, "laptop")]          // the same moment: the last commit
    [InlineData("no date", "2026-03-02 09:30", ServiceStatus.Success, "laptop")]                   // what cannot be dated cannot win
    public void The_most_recently_saved_content_wins_between_machines(string homeAt, string laptopAt, ServiceStatus expected, string holder)
    {
        var home = Machine("home");
        var laptop = Machine("laptop");
        // Succeeds even for "no date", as the slot is still empty and there is nothing to compare
        // with.
        Assert.Equal(ServiceStatus.Success, Commit(home, Save(homeAt, "home")));

        // In the second row 09:30 is earlier than the 10:00 already held, so the commit reports
        // NewerSaveKept and writes nothing over it.
        Assert.Equal(expected, Commit(laptop, Save(laptopAt, "laptop")));

        // Read back through the home machine, so a laptop win must have reached the shared folder
        // to be seen.
        Assert.EndsWith("|" + holder, Read(home).Text);
    }

    /// <summary>
    /// Each row switches on one fault and names the step where it shows. Only FailOpen stops the
    /// open itself; the others let it succeed and fail afterwards.
    /// </summary>
    public static TheoryData<Action<GameServiceFaults>, string, ServiceStatus> Faults => new()
    {
        { static f => f.FailOpen = true, "open", ServiceStatus.StorageError },
        { static f => f.FailRead = true, "read", ServiceStatus.StorageError },
        { static f => f.FailCommit = true, "commit", ServiceStatus.StorageError },
        { static f => f.SlotUnreadable = true, "read", ServiceStatus.Unreadable },
    };

    [Theory, MemberData(nameof(Faults))]
    public void Each_failure_reports_its_status_and_leaves_the_slot_as_it_was(Action<GameServiceFaults> fail, string step, ServiceStatus expected)
    {
        var client = Machine("home");
        string saved = Save("2026-03-02 09:00", "kept");
        Assert.Equal(ServiceStatus.Success, Commit(client, saved));
        // Set only after a good commit, so there is saved content that the failure could harm.
        fail(client.Faults);

        var (opened, slot) = Open(client);
        ServiceStatus status = opened;
        if (step != "open")
        {
            Assert.Equal(ServiceStatus.Success, opened);
            if (step == "read")
            {
                client.ReadSlot(slot!, (s, bytes) =>
                {
                    status = s;
                    Assert.Null(bytes);
                });
            }
            else
            {
                // 12:00 is later than the saved 09:00, so the date rule would accept this commit
                // and only the fault can stop it.
                client.CommitSlot(slot!, Encoding.UTF8.GetBytes(Save("2026-03-02 12:00", "new")), s => status = s);
            }
        }

        Assert.Equal(expected, status);
        Assert.Equal(saved, File.ReadAllText(SlotFile));
        // The first commit had nothing to keep a copy of, so a .bak here would mean the failed
        // step had begun replacing the slot.
        Assert.False(File.Exists(SlotFile + ".bak"));
    }

    // the shared folder is other machines' too: what looks broken may be a copy still arriving, so it is left as it is
    [Theory]
    [InlineData(false, ServiceStatus.Unreadable, null)]
    [InlineData(true, ServiceStatus.Success, "2026-03-02 09:00|before")]   // the previous copy is read in its place
    public void A_slot_file_that_is_not_text_is_reported_and_left_where_it_is(bool hasPreviousCopy, ServiceStatus expected, string? read)
    {
        var client = Machine("home");
        Directory.CreateDirectory(Shared);
        if (hasPreviousCopy)
        {
            File.WriteAllText(SlotFile + ".bak", Save("2026-03-02 09:00", "before"));
        }
        // These bytes are not valid UTF-8, so the slot counts as unreadable, not merely as
        // undated.
        File.WriteAllBytes(SlotFile, [0xC3, 0x28, 0xFF]);
        // Listed before the read, so a file renamed, removed or added by it would show. Both
        // listings are sorted because GetFiles promises no order.
        var before = Directory.GetFiles(Shared).Order().ToArray();

        Assert.Equal((expected, read), Read(client));
        Assert.Equal(before, Directory.GetFiles(Shared).Order());
        Assert.Equal([0xC3, 0x28, 0xFF], File.ReadAllBytes(SlotFile));
    }

    [Theory]
    [InlineData("../game_save_data")]     // out of the folder
    [InlineData("..")]
    [InlineData("saves/game_save_data")]  // into a folder below
    [InlineData("saves\\game_save_data")]
    [InlineData("/tmp/game_save_data")]   // rooted
    [InlineData("")]
    [InlineData("game_save_data.bak")]    // the store's own previous copy
    public void A_slot_name_that_is_not_a_plain_file_name_is_refused(string name)
    {
        // The name is refused at opening, so no handle exists through which a path outside the
        // slot folder could be reached. The backslash row holds on Linux too, where that character
        // is legal in file names.
        var client = Machine("home");
        var (status, slot) = Open(client, name);
        Assert.Equal(ServiceStatus.InvalidName, status);
        Assert.Null(slot);
    }

    [Fact]
    public void Slots_need_a_signed_in_player_and_a_slot_of_the_current_folder()
    {
        var signedOut = new LocalGameServices(new FileStore(Path.Combine(temp.Path, "nobody")), () => DateTime.MinValue);
        Assert.Equal(ServiceStatus.NotSignedIn, Open(signedOut).Status);

        var client = Machine("home", shareFolder: false);
        // This handle belongs to the default folder. Switching to the shared one makes it stale,
        // so the commit below reports NotOpen instead of writing to either place.
        var (_, slot) = Open(client);
        Assert.True(client.TrySetSlotFolder(Shared, out _));
        ServiceStatus? status = null;
        client.CommitSlot(slot!, Encoding.UTF8.GetBytes("x"), s => status = s);
        Assert.Equal(ServiceStatus.NotOpen, status);
        Assert.False(Directory.Exists(Shared));
    }

    [Fact]
    public void The_chosen_slot_folder_is_remembered_with_the_profile()
    {
        Machine("home");
        // A second client over the same data folder acts as a restart. It is given no ChooseName
        // and no slot folder, so what it knows must come from the stored profile.
        var again = new LocalGameServices(new FileStore(Path.Combine(temp.Path, "home")), () => DateTime.MinValue);
        again.SignIn(_ => { });
        Assert.Equal(Shared, again.SlotFolder);
        Assert.True(again.UseDefaultSlotFolder(out _));
        Assert.Equal(Path.Combine(temp.Path, "home", CloudFolder.DefaultName), again.SlotFolder);
    }
}
