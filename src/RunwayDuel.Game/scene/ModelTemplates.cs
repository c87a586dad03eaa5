/*
 * Builds two parentless model hierarchies, the player's and the rival's, for the scene to keep and
 * copy. Player and Opponent follow the same path: components go on the root, AddBody makes the
 * bones, body figure and base layers, then seven Controller calls fill a Wardrobe node. Controller
 * hands the base layers to an outfit controller and calls ItemSet for its numbered sets, which
 * creates the items switched off and stores them in arrays by category. The rig and the two base
 * layer objects are shared by the seven concepts of one model, so AddBody has to run before any
 * Controller call.
 */
using RunwayDuel.Engine.Animation;
using RunwayDuel.Engine.Core;
using RunwayDuel.Engine.Mathematics;
using RunwayDuel.Engine.Physics;
using RunwayDuel.Engine.Visuals;
using RunwayDuel.Game.Looks;
using RunwayDuel.Game.Outfits;
using RunwayDuel.Game.Runway;
using static RunwayDuel.Game.Scene.BodyLayout;
using static RunwayDuel.Game.Scene.SceneKit;

namespace RunwayDuel.Game.Scene;

/// <summary>
/// The two model templates: a rigged body (one smooth figure a host draws) with its animation, the default top and bottom, an
/// animation controller, and for each concept its outfit controller with five item sets of three
/// items per dressed category.
/// </summary>
internal static class ModelTemplates
{
    /// <summary>
    /// Sets are numbered from 0, so the sub-concept part of an item's id runs from 0 to 4 and its
    /// option part from 0 to 2.
    /// </summary>
    public const int ItemSetsPerConcept = 5;
    public const int ItemsPerCategory = 3;
    /// <summary>
    /// Ends in a space because ItemName joins it straight to the picture id. It keeps the rival's
    /// object names distinct from the player's, which have an empty prefix.
    /// </summary>
    public const string RivalPrefix = "Rival ";

    /// <summary>
    /// The player's template has what the rival's lacks: the Player tag and a trigger body for the
    /// volumes along the runway.
    /// </summary>
    public static SceneObject Player()
    {
        SceneObject root = Node("PlayerModel", null);
        root.Tag = SceneTags.Player;
        root.AddComponent<CharacterManager>();
        CharacterOutfitManager outfits = root.AddComponent<CharacterOutfitManager>();
        TriggerBody body = root.AddComponent<TriggerBody>();
        // The centre is half the height, so the 1.8-unit box reaches from the root's own level, 0,
        // up to 1.8.
        body.Center = V(0, 0.9f, 0);
        body.Size = V(0.5f, 1.8f, 0.4f);
        AddAnimator(root);
        (ModelRig rig, SceneObject top, SceneObject bottom) = AddBody(root, FigureStyles.Player);

        // The empty prefix passed below makes the item names equal to their picture ids; a prefix
        // here would break any lookup by that id.
        SceneObject wardrobe = Node("Wardrobe", root);
        outfits.nightClubOutfitS = Controller<NightClubOutfitController>(wardrobe, rig, ConceptNames.NightClub, top, bottom, "");
        outfits.sportOutfitS = Controller<SportOutfitController>(wardrobe, rig, ConceptNames.Sport, top, bottom, "");
        outfits.galaOutfitS = Controller<GalaOutfitController>(wardrobe, rig, ConceptNames.Gala, top, bottom, "");
        outfits.formalOutfitS = Controller<FormalOutfitController>(wardrobe, rig, ConceptNames.Formal, top, bottom, "");
        outfits.dateOutfitS = Controller<DateOutfitController>(wardrobe, rig, ConceptNames.Date, top, bottom, "");
        outfits.beachOutfitS = Controller<BeachOutfitController>(wardrobe, rig, ConceptNames.Beach, top, bottom, "");
        outfits._80SOutfitS = Controller<EightySOutfitController>(wardrobe, rig, ConceptNames.Eighties, top, bottom, "");
        return root;
    }

    /// <summary>
    /// Mirrors Player with the Npc controller types and the rival's figure style. The concept names
    /// are the same seven, so both models own matching sets and differ in item names only by the
    /// prefix.
    /// </summary>
    public static SceneObject Opponent()
    {
        SceneObject root = Node("OpponentModel", null);
        root.AddComponent<NpcController>();
        NpcOutfitController outfits = root.AddComponent<NpcOutfitController>();
        AddAnimator(root);
        (ModelRig rig, SceneObject top, SceneObject bottom) = AddBody(root, FigureStyles.Rival);

        SceneObject wardrobe = Node("Wardrobe", root);
        outfits.npcNightClubOutfitController = Controller<NpcNightClubOutfitController>(wardrobe, rig, ConceptNames.NightClub, top, bottom, RivalPrefix);
        outfits.sportOutfitS = Controller<NpcSportOutfitController>(wardrobe, rig, ConceptNames.Sport, top, bottom, RivalPrefix);
        outfits.galaOutfitS = Controller<NpcGalaOutfitController>(wardrobe, rig, ConceptNames.Gala, top, bottom, RivalPrefix);
        outfits.formalOutfitS = Controller<NpcFormalOutfitController>(wardrobe, rig, ConceptNames.Formal, top, bottom, RivalPrefix);
        outfits.dateOutfitS = Controller<NpcDateOutfitController>(wardrobe, rig, ConceptNames.Date, top, bottom, RivalPrefix);
        outfits.beachOutfitS = Controller<NpcBeachOutfitController>(wardrobe, rig, ConceptNames.Beach, top, bottom, RivalPrefix);
        outfits._80SOutfitS = Controller<Npc80SOutfitController>(wardrobe, rig, ConceptNames.Eighties, top, bottom, RivalPrefix);
        return root;
    }

    /// <summary>The name of an item object; the player's items carry exactly the picture ids of the level records.</summary>
    public static string ItemName(string prefix, string concept, int subConcept, int category, int option) =>
        prefix + new ItemPictureId(concept, subConcept, category, option);

    /// <summary>
    /// Declares the same eight parameters on both models, so animation code can address either one
    /// with the same names. A new parameter has to be declared here with the kind its callers use.
    /// </summary>
    private static void AddAnimator(SceneObject root)
    {
        Animator animator = root.AddComponent<Animator>();
        animator.Declare(AnimationParameters.Time, AnimatorParameterKind.Float)
            .Declare(AnimationParameters.RunDefault, AnimatorParameterKind.Bool)
            .Declare(AnimationParameters.Grading, AnimatorParameterKind.Trigger)
            .Declare(AnimationParameters.FinalIdle, AnimatorParameterKind.Bool)
            .Declare(AnimationParameters.Cry, AnimatorParameterKind.Trigger)
            .Declare(AnimationParameters.GetKick, AnimatorParameterKind.Bool)
            .Declare(AnimationParameters.WalkToOpponent, AnimatorParameterKind.Trigger)
            .Declare(AnimationParameters.KickAsPlayer, AnimatorParameterKind.Trigger);
    }

    /// <summary>
    /// Makes the rig first, since the animation, the body figure and both base layers take their
    /// bones from it. The returned top and bottom go to the outfit controllers.
    /// </summary>
    private static (ModelRig Rig, SceneObject Top, SceneObject Bottom) AddBody(SceneObject root, FigureStyle style)
    {
        var rig = new ModelRig(root);
        root.AddComponent<ModelAnimation>().Bones = rig.Bones;
        // The style's index travels as the look's variant, which is how the host can tell the
        // player's body from the rival's when both use the same look.
        rig.Figure(root, FigureLook.Body, FigureStyles.IndexOf(style));

        // The base layers sit on nodes of their own because a figure shows or hides with its
        // owner; on the root they could not be switched apart from the body. The variant is the
        // category each one covers.
        SceneObject top = Node("BaseTop", root);
        rig.Figure(top, FigureLook.BaseLayer, ItemCategory.Tshirt);
        SceneObject bottom = Node("BaseBottom", root);
        rig.Figure(bottom, FigureLook.BaseLayer, ItemCategory.Bottom);
        return (rig, top, bottom);
    }

    /// <summary>
    /// Adds one concept's node, its typed controller and its item sets. T is only known to be a
    /// Component, so the fields for the base layers are reached through the type switch below.
    /// </summary>
    private static T Controller<T>(SceneObject wardrobe, ModelRig rig, string concept, SceneObject top, SceneObject bottom, string prefix)
        where T : Component, new()
    {
        SceneObject node = Node(concept, wardrobe);
        T controller = node.AddComponent<T>();
        // There is no default case: a controller type not listed here would be built without its
        // top and bottom, so a new type needs its own line. The seven concepts receive the same
        // two objects, not copies.
        switch (controller)
        {
            case NightClubOutfitController c: (c.bikinniTop, c.bikinniBottom) = (top, bottom); break;
            case SportOutfitController c: (c.bikinniTop, c.bikinniBottom) = (top, bottom); break;
            case GalaOutfitController c: (c.bikinniTop, c.bikinniBottom) = (top, bottom); break;
            case FormalOutfitController c: (c.bikinniTop, c.bikinniBottom) = (top, bottom); break;
            case DateOutfitController c: (c.bikinniTop, c.bikinniBottom) = (top, bottom); break;
            case BeachOutfitController c: (c.bikinniTop, c.bikinniBottom) = (top, bottom); break;
            case EightySOutfitController c: (c.bikinniTop, c.bikinniBottom) = (top, bottom); break;
            case NpcNightClubOutfitController c: (c.bikinniTop, c.bikinniBottom) = (top, bottom); break;
            case NpcSportOutfitController c: (c.bikinniTop, c.bikinniBottom) = (top, bottom); break;
            case NpcGalaOutfitController c: (c.bikinniTop, c.bikinniBottom) = (top, bottom); break;
            case NpcFormalOutfitController c: (c.bikinniTop, c.bikinniBottom) = (top, bottom); break;
            case NpcDateOutfitController c: (c.bikinniTop, c.bikinniBottom) = (top, bottom); break;
            case NpcBeachOutfitController c: (c.bikinniTop, c.bikinniBottom) = (top, bottom); break;
            case Npc80SOutfitController c: (c.bikinniTop, c.bikinniBottom) = (top, bottom); break;
        }

        var palette = ConceptPalette.For(concept);
        // A concept with four dressed categories, for instance, ends up with 5 × 4 × 3 = 60 item
        // objects per model.
        for (int s = 0; s < ItemSetsPerConcept; s++)
        {
            ItemSet(Node($"{concept} set {s}", node), rig, palette, prefix, concept, s);
        }

        return controller;
    }

    /// <summary>
    /// Fills one set: a group node per dressed category, with its options beneath. Arrays for
    /// categories the concept does not dress are not assigned here.
    /// </summary>
    private static void ItemSet(SceneObject node, ModelRig rig, ConceptPalette palette, string prefix, string concept, int subConcept)
    {
        LevelConceptsController set = node.AddComponent<LevelConceptsController>();
        foreach (int category in ConceptNames.DressedCategories(concept))
        {
            SceneObject group = Node(ItemCategory.NameOf(category), node);
            var items = new SceneObject[ItemsPerCategory];
            for (int option = 0; option < ItemsPerCategory; option++)
            {
                // Items start inactive, otherwise the three options of a category would show at
                // once, over the base layers.
                SceneObject item = Node(ItemName(prefix, concept, subConcept, category, option), group, active: false);
                // Fitted concepts get a single skinned figure, identified by its WornItem; the
                // others are dressed by ItemLooks from the rig and the palette.
                if (FittedWardrobe.Wears(concept))
                {
                    rig.Figure(item, FigureLook.Garment);
                    // The id leaves out the prefix, so the rival's item refers to the same picture
                    // as the player's even though its object name differs.
                    item.AddComponent<WornItem>().Item = new ItemPictureId(concept, subConcept, category, option);
                }
                else
                {
                    ItemLooks.Dress(item, rig, palette, subConcept, category, option);
                }

                // The position in the array equals the option number in the item's name, so the
                // order must be kept.
                items[option] = item;
            }

            // The fields serve every concept despite the nightClub in their names. A dressed
            // category missing from this switch would have its objects built but no array pointing
            // to them.
            switch (category)
            {
                case ItemCategory.Tshirt: set.topDress = items; break;
                case ItemCategory.Shoe: set.nightClubShoe = items; break;
                case ItemCategory.Dress: set.nightDress = items; break;
                case ItemCategory.Hair: set.nightClubHair = items; break;
                case ItemCategory.Bottom: set.bottomDress = items; break;
                case ItemCategory.Glasses: set.nightClubGlasses = items; break;
                case ItemCategory.Gloves: set.nightClubGloves = items; break;
            }
        }
    }
}
