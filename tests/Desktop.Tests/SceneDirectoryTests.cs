/*
 * Checks the names in the scene catalogue and the storage behind three of them: shared, in memory,
 * or a file of its own. The second test writes through the fruit market's storage and then looks
 * at which files exist on disk.
 */
using Desktop.Hosting;
using Engine.Audio;
using Engine.Persistence;
using Engine.Scenes;

namespace Desktop.Tests;

public sealed class SceneDirectoryTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "burger-directory-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The catalogue test never creates the folder, and deleting a missing folder throws, so
        // its existence is checked first.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_main_menu_is_the_default_and_the_kit_demos_keep_their_progress_apart()
    {
        var catalog = SceneDirectory.CreateCatalog();

        Assert.Equal("menu", SceneDirectory.DefaultName);
        Assert.Equal(["menu", "restaurant", "demo", "fruit-market", "samples"], catalog.Names);
        Assert.Same(SceneStorage.Shared, catalog.StorageOf("restaurant"));
        Assert.Equal("fruit-market", catalog.StorageOf("fruit-market").Name);
        Assert.Same(SceneStorage.InMemory, catalog.StorageOf("samples"));
    }

    [Fact]
    public void The_fruit_market_saves_to_a_file_of_its_own_beside_prefs_json()
    {
        var options = LaunchOptions.Parse(["--data-dir", _folder], out _)!;
        var platform = HostServices.CreatePlatform(options, new Engine.Diagnostics.Log(), new SilentAudioOutput());

        var market = SceneDirectory.CreateCatalog().StorageOf("fruit-market").For(platform);
        market.Store.SetString("data_key", "market");
        market.Store.Flush();
        // Flushing the shared store too gives a misplaced write the chance to reach `prefs.json`;
        // without this, the file's absence below would prove little.
        platform.Store.Flush();

        var backend = Assert.IsType<FileStoreBackend>(market.Store.Backend);
        Assert.Equal(Path.Combine(Path.GetFullPath(_folder), "fruit-market-prefs.json"), backend.FilePath);
        Assert.True(File.Exists(backend.FilePath));
        Assert.False(File.Exists(Path.Combine(_folder, FileStoreBackend.FileName)));
    }
}
