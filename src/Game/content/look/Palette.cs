using System.Numerics;
using GAME.Env.Code.Data;
using Platform.Rendering;
using Platform.UI.Painting;
using SERVICES.Stats;

namespace GAME.Content;

/// <summary>
/// The named colours and materials of the whole look: a warm, sunny desert, a dark road, loud
/// things to hit. Every scene and template draws from one instance, so a material changed here
/// changes everything that shares it. Colours are sRGB.
/// </summary>
public sealed class Palette
{
    /// <summary>The interface's pictures, painted once for every scene load that follows.</summary>
    public readonly SpriteShelf sprites = new();

    public readonly Color skyTop = Color.FromHex("#7FB6E0");
    public readonly Color horizon = Color.FromHex("#F3D6A8");
    public readonly Color sunLight = new(1f, 0.94f, 0.82f);
    public readonly Color ambient = new(0.47f, 0.46f, 0.50f);

    /// <summary>The sand's warm bounce, on what faces down or sideways out of the sun.</summary>
    public readonly Color ambientGround = new(0.36f, 0.27f, 0.21f);
    public readonly Color dust = new(0.93f, 0.80f, 0.60f);

    public readonly Color uiPanel = Color.FromHex("#4A3426").WithAlpha(0.9f);
    public readonly Color uiText = Color.FromHex("#FFF6E5");
    public readonly Color uiDim = new(0.93f, 0.78f, 0.62f);
    public readonly Color uiAccent = Color.FromHex("#FFC53D");

    /// <summary>The cool shade closing in from the edges while the game runs slow.</summary>
    public readonly Color uiSlowMotion = Color.FromHex("#1C2E5A");
    public readonly Color uiTrack = new(0.18f, 0.12f, 0.09f);
    public readonly Color uiInk = new(0.24f, 0.13f, 0.06f);

    /// <summary>Behind every word of the screens, so light text reads over sand and sky.</summary>
    public readonly Color uiShadow = new(0.16f, 0.08f, 0.03f);

    public readonly Color uiFuel = Color.FromHex("#E74C3C");
    public readonly Color uiGood = Color.FromHex("#6BD66B");

    /// <summary>Each upgrade's own colour, from its row of the upgrade table, for what else wears it.</summary>
    public readonly Color uiSkillFuel = StatUpgrades.fuel.colour;
    public readonly Color uiSkillPower = StatUpgrades.power.colour;
    public readonly Color uiSkillWeight = StatUpgrades.weight.colour;
    public readonly Color uiSkillIncome = StatUpgrades.income.colour;

    /// <summary>An upgrade that cannot be bought now: the same button, drained of colour.</summary>
    public readonly Color uiSkillOff = new(0.42f, 0.39f, 0.37f);

    /// <summary>An upgrade bought to its top: polished gold, with a bright rim.</summary>
    public readonly Color uiSkillDone = Color.FromHex("#C98E1E");
    public readonly Color uiSkillDoneRim = Color.FromHex("#FFE08A");

    public readonly Color zombieClothesEarly = Color.FromHex("#6B7FA3");
    public readonly Color zombieClothesLate = Color.FromHex("#A3413B");

    public readonly Material sand;
    public readonly Material sandFar;
    public readonly Material asphalt;
    public readonly Material roadPaint;
    public readonly Material rock;
    public readonly Material mesa;
    public readonly Material farHills;
    public readonly Material cactus;
    public readonly Material brush;
    public readonly Material carBody;
    public readonly Material glass;
    public readonly Material chrome;
    public readonly Material rubber;
    public readonly Material skid;
    public readonly Material headlight;
    public readonly Material tailLight;
    public readonly Material zombieSkin;
    public readonly Material crate;
    public readonly Material crateBand;
    public readonly Material barrel;
    public readonly Material fuel;
    public readonly Material fist;
    public readonly Material speedUp;

    /// <summary>The pick-ups' own details: the can's spout and ribs and its shine, the fist's creases, the bolt's lit rim.</summary>
    public readonly Material fuelTrim;
    public readonly Material fuelShine;
    public readonly Material fistShade;
    public readonly Material speedUpRim;

    /// <summary>The soft light each pick-up hangs in and throws on the ground beneath it.</summary>
    public readonly Material fuelGlow;
    public readonly Material fistGlow;
    public readonly Material speedUpGlow;
    public readonly Material gold;
    public readonly Material shadow;

    /// <summary>The card the blob shadow is drawn on; see <see cref="BlobShadow"/>.</summary>
    public readonly Mesh shadowCard = BlobShadow.Card();
    public readonly Material kerb;
    public readonly Material shoulder;
    public readonly Material zombieClothes;
    public readonly Material zombieTrousers;
    public readonly Material bossSkin;
    public readonly Material barrierRed;
    public readonly Material barrierWhite;
    public readonly Material rust;
    public readonly Material post;
    public readonly Material signBoard;
    public readonly Material bone;
    public readonly Material pointer;
    public readonly Material checkerDark;
    public readonly Material checkerLight;
    public readonly Material concrete;
    public readonly Material garageWall;
    public readonly Material garageTrim;
    public readonly Material lamp;
    public readonly Material lampPool;
    public readonly Material podium;
    public readonly Material podiumRing;
    public readonly Material toolRed;

    public readonly Material carRust;
    public readonly Material rustPatch;
    public readonly Material carCandy;
    public readonly Material carMidnight;
    public readonly Material carHot;
    public readonly Material armour;
    public readonly Material stripe;
    public readonly Material exhaustFlame;
    public readonly Material ram;

    /// <summary>The road's looks in the order the loops drive through them.</summary>
    public readonly RoadLook[] looks;

    /// <summary>What the garage's doorway shows of the road's look: the sky, the haze and the sand.</summary>
    public readonly Material doorSky;
    public readonly Material doorHaze;
    public readonly Material doorSand;

    /// <summary>The headlights' pools of light on the road at night.</summary>
    public readonly Material headlightBeam;

    public readonly Material shack;
    public readonly Color windowDark = Color.FromHex("#2B3440");
    public readonly Color windowLit = Color.FromHex("#FFD27A");

    /// <summary>A locked car on the podium: an outline with nothing to read on it.</summary>
    public readonly Material silhouette;

    public readonly Material buggyFaded;
    public readonly Material buggyLime;
    public readonly Material buggySun;
    public readonly Material buggyCamo;
    public readonly Material rigDust;
    public readonly Material rigOlive;
    public readonly Material rigOrange;
    public readonly Material rigSteel;

    public Palette()
    {
        sand = Named("sand", "#E8B873");
        sandFar = Named("sand far", "#D9A766");
        asphalt = Named("asphalt", "#3B3738");
        roadPaint = Named("road paint", "#F6E7B4");
        rock = Named("rock", "#B8714A");
        mesa = Named("mesa", "#9C5B3C");
        // Dusky, so a little of them still shows through the thick haze they stand in.
        farHills = Named("far hills", "#5E3A3A");
        cactus = Named("cactus", "#4E8F4A");
        brush = Named("dry brush", "#A08A4E");
        carBody = Named("car body", "#F2682A");
        glass = Named("glass", "#2B3440");
        chrome = Named("chrome", "#D7DDE2");
        rubber = new Material(new Color(0.10f, 0.10f, 0.11f), "rubber");
        // Burnt into the asphalt: darker than the road, never as black as a tyre.
        skid = Named("skid marks", "#262223");
        // Lamps glow whatever the sun does.
        headlight = new Material(new Color(1f, 0.96f, 0.78f), "headlight") { unlit = true };
        tailLight = new Material(new Color(0.90f, 0.10f, 0.08f), "tail light") { unlit = true };
        zombieSkin = Named("zombie skin", "#8DBF6A");
        crate = Named("crate", "#A8723F");
        // The frame is the boards in shadow, so a crate reads as one piece.
        crateBand = new Material((crate.color * 0.62f) with { a = 1f }, "crate frame");
        barrel = Named("barrel", "#C0392B");
        fuel = Named("fuel", "#E74C3C");
        fist = Named("fist", "#F1C40F");
        speedUp = Named("speed-up", "#3498DB");
        fuelTrim = Named("fuel trim", "#A93226");
        fuelShine = Named("fuel shine", "#F1948A");
        fistShade = Named("fist shade", "#C8930A");
        // The bolt's rim is lit from inside, so the speed-up reads blue even in the dusk's orange.
        speedUpRim = new Material(Color.FromHex("#9FE3FF"), "speed-up rim") { unlit = true };
        // One soft fade for every glow, pool of light and blob shadow, painted and uploaded once.
        var fade = BlobShadow.Picture();
        fuelGlow = Glow("fuel glow", "#FF7A5C", fade);
        fistGlow = Glow("fist glow", "#FFE36B", fade);
        speedUpGlow = Glow("speed-up glow", "#6CC8FF", fade);
        gold = new Material(new Color(1f, 0.78f, 0.16f), "gold");

        // The car's paint jobs, from a sun-faded family coupe to a road warrior's black.
        carRust = Named("car rust", "#A8714E");
        rustPatch = Named("rust patch", "#7A3E22");
        carCandy = Named("car candy", "#E8322A");
        carMidnight = Named("car midnight", "#2A2630");
        // The fist power-up: the whole body glows hot, whatever the sun does.
        carHot = new Material(Color.FromHex("#FF8A1F"), "car hot") { unlit = true };
        armour = Named("armour", "#6B7078");
        stripe = Named("stripe", "#F6E7B4");
        exhaustFlame = new Material(Color.FromHex("#FFB62E"), "exhaust flame") { unlit = true };
        ram = Named("ram", "#D62A20");
        // Unlit, so the doorway shows the look's own colours whatever the garage's light.
        doorSky = new Material(skyTop, "door sky") { unlit = true };
        doorHaze = new Material(horizon, "door haze") { unlit = true };
        doorSand = new Material(Color.FromHex("#E8B873"), "door sand") { unlit = true };
        // The blob's fade, so each pool of light is soft at its rim.
        headlightBeam = new Material(new Color(1f, 0.93f, 0.7f, 0.45f), "headlight beam") { unlit = true, texture = fade };
        shack = Named("shack", "#7A6652");
        looks = [Noon(), Dusk(), Night()];
        silhouette = new Material(new Color(0.05f, 0.04f, 0.06f), "silhouette") { unlit = true };
        // The buggy's paint jobs: sun-bleached, then loud, then dressed for the dunes.
        buggyFaded = Named("buggy faded", "#9FB0A6");
        buggyLime = Named("buggy lime", "#9BD22E");
        buggySun = Named("buggy sun", "#F5C518");
        buggyCamo = Named("buggy camo", "#3E4A2A");
        // The rig's: dust, army surplus, hazard orange, bare steel.
        rigDust = Named("rig dust", "#8C8470");
        rigOlive = Named("rig olive", "#5E7A3A");
        rigOrange = Named("rig orange", "#E07B22");
        rigSteel = Named("rig steel", "#3A3F47");
        // A soft dark blob, not a true shadow: it only has to set things down on the sand.
        shadow = new Material(new Color(0.22f, 0.13f, 0.08f, 0.55f), "blob shadow") { texture = fade };
        kerb = Named("kerb", "#E9DFC8");
        shoulder = Named("shoulder", "#D4A062");
        zombieClothes = new Material(zombieClothesEarly, "zombie clothes");
        zombieTrousers = Named("zombie trousers", "#4A4038");
        bossSkin = Named("boss skin", "#6E9E4C");
        barrierRed = Named("barrier red", "#D63A2F");
        barrierWhite = Named("barrier white", "#F4F1EA");
        rust = Named("rust", "#8A4B2D");
        post = Named("post", "#6B4A32");
        signBoard = Named("sign board", "#F2C230");
        bone = Named("bone", "#EFE6D2");
        // Tutorial pointers glow so they read against sand and asphalt alike.
        pointer = new Material(Color.FromHex("#FFE14D"), "pointer") { unlit = true };
        checkerDark = Named("checker dark", "#1E1C1D");
        checkerLight = Named("checker light", "#F7F4EC");
        concrete = Named("concrete", "#8E8A86");
        garageWall = Named("garage wall", "#5B4B42");
        garageTrim = Named("garage trim", "#E0A43A");
        lamp = new Material(new Color(1f, 0.95f, 0.8f), "lamp") { unlit = true };
        lampPool = new Material(new Color(1f, 0.92f, 0.7f, 0.18f), "lamp pool") { unlit = true };
        podium = Named("podium", "#2F2C33");
        podiumRing = new Material(Color.FromHex("#FFC53D"), "podium ring") { unlit = true };
        toolRed = Named("tool red", "#B8322A");
    }

    /// <summary>The desert as it has always been: a high sun behind the car's right, blue overhead, warm haze.</summary>
    private RoadLook Noon() => new()
    {
        name = "noon",
        skyTop = skyTop,
        horizon = horizon,
        sunColor = sunLight,
        sunIntensity = 0.85f,
        sunAngles = new Vector3(55f, -60f, 0f),
        ambient = ambient,
        ambientGround = ambientGround,
        sand = sand.color,
        sandFar = sandFar.color,
        hills = farHills.color,
    };

    /// <summary>A low orange sun behind the car's left, a warm purple sky, the sand gone copper.</summary>
    private static RoadLook Dusk() => new()
    {
        name = "dusk",
        skyTop = Color.FromHex("#5B3A6E"),
        horizon = Color.FromHex("#F08A4B"),
        sunColor = new Color(1f, 0.66f, 0.4f),
        sunIntensity = 0.95f,
        sunAngles = new Vector3(14f, 60f, 0f),
        ambient = new Color(0.42f, 0.33f, 0.38f),
        ambientGround = new Color(0.34f, 0.2f, 0.16f),
        sand = Color.FromHex("#C98A5A"),
        sandFar = Color.FromHex("#B27650"),
        hills = Color.FromHex("#4A2A3E"),
    };

    /// <summary>A deep blue night under a pale moon; lamps glow and the car lights its own way.</summary>
    private static RoadLook Night() => new()
    {
        name = "night",
        skyTop = Color.FromHex("#141B3A"),
        horizon = Color.FromHex("#2E3766"),
        sunColor = new Color(0.62f, 0.7f, 0.95f),
        sunIntensity = 0.55f,
        sunAngles = new Vector3(40f, -30f, 0f),
        ambient = new Color(0.24f, 0.26f, 0.36f),
        ambientGround = new Color(0.13f, 0.13f, 0.2f),
        sand = Color.FromHex("#6E6A86"),
        sandFar = Color.FromHex("#5C5874"),
        hills = Color.FromHex("#1C2140"),
        lamps = true,
    };

    private static Material Named(string name, string hex) => new(Color.FromHex(hex), name);

    /// <summary>Unlit and faded at its rim by the blob's picture, so it lies over sand and road as light.</summary>
    private static Material Glow(string name, string hex, Texture fade) =>
        new(Color.FromHex(hex).WithAlpha(0.55f), name) { unlit = true, texture = fade };
}
