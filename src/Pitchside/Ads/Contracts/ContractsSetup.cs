using Pitchside.Engine;
using Pitchside.World.Ground;
using Pitchside.World.Scene;

namespace Pitchside.Ads.Contracts;

/// <summary>Gives the game screen its contracts: the helicopter over the club and the contract timer.</summary>
public static class ContractsSetup
{
    /// <summary>Builds the helicopter and the contract controller on <paramref name="ground"/>.</summary>
    public static AdContractController Attach(ClubGround ground, LayoutData? layout)
    {
        var heli = HelicopterBuilder.Build(ground.Root.transform, layout);
        var contracts = new GameObject("AdContracts", ground.Root.transform).AddComponent<AdContractController>();
        contracts.heliController = heli;
        heli.adContractController = contracts;
        return contracts;
    }
}
