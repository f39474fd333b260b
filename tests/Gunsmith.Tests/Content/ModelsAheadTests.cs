using System.Globalization;
using Gunsmith.Content.Guns;
using Gunsmith.Content.Textures;
using Gunsmith.Tests.Meshes;

namespace Gunsmith.Tests.Content;

/// <summary>Gun models made ahead on a worker are the models the game would have made on the spot, and asking for one meanwhile neither waits forever nor makes a second.</summary>
public sealed class ModelsAheadTests
{
    [Fact]
    public async Task Models_made_ahead_match_those_made_on_the_spot_and_a_gun_asked_for_meanwhile_is_made_once()
    {
        var lib = new GunTextureLibrary();
        var ahead = lib.MakeModelsAhead();
        // The worker's last gun, asked for now: made here, or awaited if the worker got there first, never twice.
        int last = GunKinds.All.Last().ID;
        var asked = lib.Model(last);
        await ahead.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Same(asked, lib.Model(last));
        foreach (var kind in GunKinds.All)
        {
            var made = lib.Model(kind.ID);
            var fresh = GunModelFactory.Build(kind.ID);
            Assert.Equal(fresh.Parts.Select(Sum), made.Parts.Select(Sum));
            Assert.Equal(fresh.Parts.Select(p => p.CoveredTexels), made.Parts.Select(p => p.CoveredTexels));
        }
    }

    private static string Sum(PartModel p) => new MeshChecksum().Add(p.Mesh).Value.ToString("x16", CultureInfo.InvariantCulture);
}
