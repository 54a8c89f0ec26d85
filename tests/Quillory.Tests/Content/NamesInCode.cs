/*
 * Compiles C# in memory with Roslyn and lists the texts that the code hands to parameters,
 * properties and fields that take names. Shipped reads the project folders and Of reads given
 * texts; both pass a compilation to the constructor, which does the whole reading at once. There
 * UsesIn walks each syntax tree, Handed finds a sink and its value, KindOf decides whether that
 * sink takes a name, and Values works out the possible texts. Values comes back to itself through
 * Joined, Returns and Initial, and a depth count ends the recursion. Templates and Receivers hold
 * the names declared on the other side.
 */
using System.Xml.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace Quillory.Tests;

/// <summary>
/// Reads C# sources for the names that they hand to the places that look things up by name at run time: sprites,
/// sounds, templates, screens, string-table keys and the methods that buttons and messages call. A name is followed
/// through constants, conditions, joins and the returns of the methods that make it; what only the run knows becomes
/// a <see cref="NameUse.Wildcard"/>.
/// </summary>
internal sealed class NamesInCode
{
    /// <summary>
    /// Joins multiply their variants: six two-way choices in one text give 64 and are kept, while a
    /// seventh gives 128 and turns the whole text into one wildcard.
    /// </summary>
    private const int MostVariants = 64;
    /// <summary>
    /// Counts calls and readonly fields followed one inside another. The fourth level becomes a
    /// wildcard, which also ends the reading of a method that calls itself.
    /// </summary>
    private const int DeepestCall = 3;
    private const string OurPrefix = "Quillory";
    /// <summary>
    /// The assembly name of the compilation itself. It lacks our prefix, so KindOf has to accept it
    /// separately for symbols declared in the sources being read.
    /// </summary>
    private const string ReadingName = "Reading";
    private static readonly string? ComponentNamespace = typeof(Component).Namespace;
    private static readonly string Hole = NameUse.Wildcard.ToString();

    /// <summary>
    /// The compiler's errors for a partial method and a partial property that have no implementing
    /// part.
    /// </summary>
    private static readonly string[] GeneratedParts = ["CS8795", "CS9248"];

    private static readonly string[] Projects = ["Quillory.Engine", "Quillory.Backends", "Quillory.Game"];

    /// <summary>
    /// The build supplies these namespaces to a project by itself. Roslyn is called directly here,
    /// so they must be added by hand or the sources would not compile.
    /// </summary>
    private static readonly string[] ImplicitUsings =
    [
        "System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading",
        "System.Threading.Tasks",
    ];

    private readonly CSharpCompilation compilation;
    private readonly string root;

    private NamesInCode(CSharpCompilation compilation, string root)
    {
        // Both fields must be set before Uses is filled, because UsesIn asks the compilation for
        // its models and PlaceOf reads the root.
        this.compilation = compilation;
        this.root = root;
        // Kept as a list because it is walked twice, once for the templates and once for the
        // receivers.
        var ours = OurAssemblies().SelectMany(assembly => TypesOf(assembly.GlobalNamespace)).ToList();
        Templates = new HashSet<string>(ours.SelectMany(type => type.GetMembers()).SelectMany(TemplateNamesOf));
        // GetMembers gives only what a type itself declares, but inherited methods are still found
        // when the base type that declares them is in the list too.
        Receivers = ours.Where(type => type.TypeKind == TypeKind.Interface || IsComponent(type))
            .SelectMany(type => type.GetMembers().OfType<IMethodSymbol>())
            .Select(method => method.Name)
            .ToHashSet();
        // Only the syntax trees are searched for uses, whereas the two sets above also take in
        // referenced assemblies of ours.
        Uses = [.. compilation.SyntaxTrees.SelectMany(UsesIn).Distinct()];
    }

    /// <summary>The game's own code: the engine, the back ends and the game.</summary>
    public static NamesInCode Shipped => field ??= ReadProjects();

    public IReadOnlyList<NameUse> Uses { get; }

    /// <summary>
    /// Errors of the compiler, which would leave some names unread. The parts that the build's generators write are
    /// missing here and do not count.
    /// </summary>
    public IEnumerable<string> Errors => compilation.GetDiagnostics()
        .Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error && !GeneratedParts.Contains(diagnostic.Id))
        .Select(diagnostic => diagnostic.ToString());

    /// <summary>The names under which templates are declared.</summary>
    public IReadOnlySet<string> Templates { get; }

    /// <summary>The methods of components and of the screens' interfaces, which messages and buttons call.</summary>
    public IReadOnlySet<string> Receivers { get; }

    /// <summary>Reads sources that are written against the game's built assemblies.</summary>
    public static NamesInCode Of(params string[] sources)
    {
        // Sources given as text have no project file to name their usings, so the namespace of
        // Component is added for them.
        var usings = GlobalUsings([.. ImplicitUsings, ComponentNamespace!]);
        var header = CSharpSyntaxTree.ParseText(usings, path: "usings");
        var trees = sources.Select((text, index) => CSharpSyntaxTree.ParseText(text, path: $"source{index}.cs"));
        // The filter lets our built assemblies in, so the sources can call them, but a method
        // found only there has no syntax and its result reads as a wildcard. The empty root makes
        // PlaceOf give plain places such as source0.cs:3.
        return new NamesInCode(Compile([header, .. trees], References(_ => true)), "");
    }

    private static NamesInCode ReadProjects()
    {
        // The folder above the content sources, against which PlaceOf shortens the paths.
        var root = Path.GetFullPath(Path.Combine(ShippedCatalogue.Sources.PathOf(""), ".."));
        var source = Path.Combine(root, "src");
        List<SyntaxTree> trees = [];
        foreach (var project in Projects)
        {
            var folder = Path.Combine(source, project);
            // Using items of the project file become global usings in the build, so they are read
            // from there. All projects share one compilation, and a global using of one therefore
            // reaches the others.
            var usings = XDocument.Load(Path.Combine(folder, project + ".csproj")).Descendants("Using")
                .Select(item => (string)item.Attribute("Include")!);
            trees.Add(CSharpSyntaxTree.ParseText(GlobalUsings([.. ImplicitUsings, .. usings]), path: project));
            // Folders named obj hold what the build writes, such as its own global usings and
            // assembly attributes, which would repeat across the projects in this single
            // compilation.
            trees.AddRange(Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
                .Where(file => !file.Split(Path.DirectorySeparatorChar).Contains("obj"))
                .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), path: file)));
        }

        // Our built assemblies stay out here, since the same types are compiled from source and
        // would otherwise exist twice.
        return new NamesInCode(Compile(trees, References(name => !name.StartsWith(OurPrefix))), root);
    }

    /// <summary>
    /// Writes one directive a line, for example "global using System.IO;", and drops a namespace
    /// that a project names again.
    /// </summary>
    private static string GlobalUsings(IEnumerable<string> namespaces) =>
        string.Concat(namespaces.Distinct().Select(name => $"global using {name};\n"));

    /// <summary>
    /// Nothing is emitted; the compilation only answers questions about symbols and operations.
    /// Unsafe code must be allowed, or its use in the sources would show up in Errors.
    /// </summary>
    private static CSharpCompilation Compile(IEnumerable<SyntaxTree> trees, IEnumerable<MetadataReference> uses) =>
        CSharpCompilation.Create(
            ReadingName, trees, uses,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true,
                nullableContextOptions: NullableContextOptions.Enable));

    /// <summary>The platform's assemblies and those beside the tests that the filter lets through.</summary>
    private static IEnumerable<MetadataReference> References(Func<string, bool> besideTests)
    {
        var beside = Path.GetFullPath(AppContext.BaseDirectory);
        // The runtime host lists the full paths of its assemblies in this one string. Files
        // outside the tests' folder pass unasked, and those inside it are put to the filter by
        // file name.
        return ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(file => !file.StartsWith(beside) || besideTests(Path.GetFileName(file)))
            .Select(file => MetadataReference.CreateFromFile(file));
    }

    /// <summary>
    /// The compilation's own assembly comes first, followed by the references with our prefix. For
    /// Shipped the filter has left out such references beside the tests; for Of they supply the
    /// game's templates and components.
    /// </summary>
    private IEnumerable<IAssemblySymbol> OurAssemblies() =>
        compilation.References.Select(compilation.GetAssemblyOrModuleSymbol).OfType<IAssemblySymbol>()
            .Where(assembly => assembly.Name.StartsWith(OurPrefix))
            .Prepend(compilation.Assembly);

    /// <summary>
    /// Goes down through namespaces and nested types alike, giving a type before the types inside
    /// it.
    /// </summary>
    private static IEnumerable<INamedTypeSymbol> TypesOf(INamespaceOrTypeSymbol container) =>
        container.GetMembers().OfType<INamespaceOrTypeSymbol>()
            .SelectMany(member => member is INamedTypeSymbol type ? TypesOf(type).Prepend(type) : TypesOf(member));

    /// <summary>
    /// Takes the first constructor argument of the attribute, which must therefore have one; an
    /// argument that is null counts as an empty name.
    /// </summary>
    private static IEnumerable<string> TemplateNamesOf(ISymbol member) =>
        member.GetAttributes()
            .Where(attribute => attribute.AttributeClass?.Name == nameof(TemplateAttribute))
            .Select(attribute => attribute.ConstructorArguments[0].Value as string ?? "");

    /// <summary>
    /// Climbs from the base type, so Component itself does not count. Name and namespace are
    /// compared instead of symbols, which works whether Component was compiled from source or comes
    /// from a built assembly.
    /// </summary>
    private static bool IsComponent(INamedTypeSymbol type)
    {
        for (var each = type.BaseType; each is not null; each = each.BaseType)
        {
            if (each.Name == nameof(Component) && each.ContainingNamespace.ToDisplayString() == ComponentNamespace)
                return true;
        }

        return false;
    }

    private IEnumerable<NameUse> UsesIn(SyntaxTree tree)
    {
        var model = compilation.GetSemanticModel(tree);
        foreach (var node in tree.GetRoot().DescendantNodes())
        {
            // Most nodes stop here: either they hand nothing over, or what receives the value is
            // not known to take a name.
            if (Handed(model, node) is not var (sink, value) || KindOf(sink) is not { } kind)
                continue;
            foreach (var name in Values(value, depth: 0).Distinct())
            {
                // A name made up of wildcards alone says nothing about what is looked up, so it is
                // dropped, and an empty name goes the same way.
                if (name.Any(letter => letter != NameUse.Wildcard))
                    yield return new NameUse(kind, name, PlaceOf(node));
            }
        }
    }

    /// <summary>The parameter, property or field that the node hands a value to, and that value.</summary>
    private static (ISymbol Sink, IOperation? Value)? Handed(SemanticModel model, SyntaxNode node) => node switch
    {
        ArgumentSyntax when model.GetOperation(node) is IArgumentOperation { Parameter: { } parameter } argument =>
            (parameter, argument.Value),
        AssignmentExpressionSyntax when model.GetOperation(node) is IAssignmentOperation assignment
            && MemberOf(assignment.Target) is { } member => (member, assignment.Value),
        ParameterSyntax { Default: { } value } => (model.GetDeclaredSymbol(node)!, model.GetOperation(value.Value)),
        PropertyDeclarationSyntax { Initializer: { } value } =>
            (model.GetDeclaredSymbol(node)!, model.GetOperation(value.Value)),
        VariableDeclaratorSyntax { Initializer: { } value } when model.GetDeclaredSymbol(node) is IFieldSymbol field =>
            (field, model.GetOperation(value.Value)),
        _ => null,
    };

    /// <summary>
    /// An assignment to a local variable or an array element gives null and is passed over, so only
    /// properties and fields count as targets.
    /// </summary>
    private static ISymbol? MemberOf(IOperation target) => target switch
    {
        IPropertyReferenceOperation reference => reference.Property,
        IFieldReferenceOperation reference => reference.Field,
        _ => null,
    };

    /// <summary>What a parameter, property or field of ours is a name of, if it is one.</summary>
    private static NameKind? KindOf(ISymbol sink)
    {
        // Parameter names such as "image" or "template" are common, so a platform or library
        // method that uses one must not be taken for a lookup of ours.
        var assembly = sink.ContainingAssembly?.Name ?? "";
        if (!assembly.StartsWith(OurPrefix) && assembly != ReadingName)
            return null;
        // The first matching arm wins. Telling names are settled here wherever they occur, so a
        // parameter called "template" is a template in any method of ours; only the remaining
        // parameters are judged by their method.
        return sink switch
        {
            IParameterSymbol { Name: "image" or "imageName" or "icon" or "glyph" or "spriteName" or "portrait" } =>
                NameKind.Sprite,
            IPropertySymbol or IFieldSymbol when sink.Name is "ImageName" or "spriteName"
                || sink.Name.EndsWith("Sprite") || sink.Name.EndsWith("Sprites") => NameKind.Sprite,
            IParameterSymbol { Name: "clipName" } => NameKind.Sound,
            IParameterSymbol { Name: "sceneName" or "popupName" or "overlayName" } => NameKind.Screen,
            IParameterSymbol { Name: "template" } => NameKind.Template,
            IParameterSymbol { Name: "onClick" } => NameKind.Handler,
            IPropertySymbol or IFieldSymbol when sink.Name.EndsWith("MethodName") => NameKind.Handler,
            IParameterSymbol parameter => KindOf(parameter.ContainingSymbol, parameter.Name),
            _ => null,
        };
    }

    /// <summary>
    /// Judges by the simple names of type and method. A discarded parameter name means that any
    /// argument counts, as for Locale.GetString; otherwise only the named one does, so the other
    /// arguments of SendMessage are ignored.
    /// </summary>
    private static NameKind? KindOf(ISymbol method, string parameter) =>
        (method.ContainingType?.Name, method.Name, parameter) switch
        {
            (nameof(Template), nameof(Template.Find), _) or ("CVPool" or "Pool" or "PoolManager", _, "itemName")
                or ("Pooled", _, "pool") or ("CommonFun", "ClearRecycleWidget", _) => NameKind.Template,
            ("Locale", "GetString", _) => NameKind.Text,
            (nameof(SceneObject), nameof(SceneObject.SendMessage) or nameof(SceneObject.BroadcastMessage), "method") =>
                NameKind.Handler,
            ("Scene", "SendMessage", "message") or ("Platform", "BroadcastMessage", "message") => NameKind.Handler,
            _ => null,
        };

    /// <summary>Every text that the value can take; an empty list when it is null.</summary>
    private List<string> Values(IOperation? value, int depth)
    {
        // Constants come first because the compiler has already folded literals, const fields,
        // nameof and joins of these. A null gives no text at all, and a constant that is not text,
        // such as a number, gives a wildcard.
        if (value?.ConstantValue is { HasValue: true } constant)
            return constant.Value switch { string text => [text], null => [], _ => [Hole] };

        // Choices add up their branches and joins multiply them: "btn_" + (on ? "a" : "b") gives
        // btn_a and btn_b. Depth grows only for calls and fields, since nesting within one
        // expression ends by itself. Arrays and collections give the texts of all their items.
        // Whatever is not listed, such as an ordinary local variable, becomes a wildcard.
        return value switch
        {
            IConversionOperation conversion => Values(conversion.Operand, depth),
            IParenthesizedOperation inner => Values(inner.Operand, depth),
            IConditionalOperation { WhenFalse: { } whenFalse } choice =>
                [.. Values(choice.WhenTrue, depth), .. Values(whenFalse, depth)],
            ICoalesceOperation coalesce => [.. Values(coalesce.Value, depth), .. Values(coalesce.WhenNull, depth)],
            ISwitchExpressionOperation choice => [.. choice.Arms.SelectMany(arm => Values(arm.Value, depth))],
            IBinaryOperation { OperatorKind: BinaryOperatorKind.Add, Type.SpecialType: SpecialType.System_String } add
                => Joined([Values(add.LeftOperand, depth), Values(add.RightOperand, depth)]),
            IInterpolatedStringOperation text => Joined(text.Parts.Select(part => part switch
            {
                IInterpolatedStringTextOperation plain => Values(plain.Text, depth),
                IInterpolationOperation { Alignment: null, FormatString: null } hole => Values(hole.Expression, depth),
                _ => [Hole],
            })),
            IArrayCreationOperation { Initializer: { } items } =>
                [.. items.ElementValues.SelectMany(item => Values(item, depth))],
            ICollectionExpressionOperation items => [.. items.Elements.SelectMany(item => Values(item, depth))],
            IInvocationOperation call when depth < DeepestCall => Returns(call.TargetMethod, depth + 1),
            IFieldReferenceOperation { Field: { IsReadOnly: true } field } when depth < DeepestCall =>
                Initial(field, depth + 1),
            _ => [Hole],
        };
    }

    /// <summary>
    /// Builds every combination from left to right, starting with one empty text: [a, b] and then
    /// [x, y] give ax, ay, bx and by.
    /// </summary>
    private static List<string> Joined(IEnumerable<List<string>> parts)
    {
        List<string> variants = [""];
        foreach (var part in parts)
        {
            // A part without values is a null, which C# joins as empty text, so the beginnings
            // stay as they are. Multiplying by zero variants would lose the whole name.
            variants = [.. variants.SelectMany(start => part.Count == 0 ? [start] : part.Select(end => start + end))];
            // Checked after each part, so the list cannot keep multiplying before it is given up.
            if (variants.Count > MostVariants)
                return [Hole];
        }

        return variants;
    }

    /// <summary>What a method of the sources returns, outside the lambdas and local functions in it.</summary>
    private List<string> Returns(IMethodSymbol method, int depth)
    {
        List<string> values = [];
        // The original definition leads from a constructed generic method back to its declaration.
        // A method known only from a built assembly has no such references, so the loop does not
        // run.
        foreach (var reference in method.OriginalDefinition.DeclaringSyntaxReferences)
        {
            // A model belongs to one tree, and the method may be declared in another tree than its
            // caller.
            var body = compilation.GetSemanticModel(reference.SyntaxTree).GetOperation(reference.GetSyntax());
            foreach (var returned in ReturnsIn(body))
                values.AddRange(Values(returned.ReturnedValue, depth));
        }

        // No value was found when there is no body to read, or when the returns give only null;
        // both end as a wildcard.
        return values.Count > 0 ? values : [Hole];
    }

    /// <summary>
    /// Lambdas and local functions are left out as children, because their returns are not the
    /// method's own. The operation passed in is not tested itself, so a local function that is
    /// called directly is still read. An iterator's yielded items count as returns.
    /// </summary>
    private static IEnumerable<IReturnOperation> ReturnsIn(IOperation? operation) =>
        operation?.ChildOperations
            .Where(child => child is not (IAnonymousFunctionOperation or ILocalFunctionOperation))
            .SelectMany(child => child is IReturnOperation done ? ReturnsIn(child).Prepend(done) : ReturnsIn(child))
        ?? [];

    /// <summary>
    /// Only readonly fields come here, because the initializer of any other field may have been
    /// replaced by the time it is read.
    /// </summary>
    private List<string> Initial(IFieldSymbol field, int depth)
    {
        var declarator = field.DeclaringSyntaxReferences.Select(reference => reference.GetSyntax())
            .OfType<VariableDeclaratorSyntax>().FirstOrDefault(each => each.Initializer is not null);
        // A field that is set only in a constructor, or that comes from a built assembly, has no
        // initializer to follow.
        if (declarator?.Initializer is not { } initializer)
            return [Hole];
        return Values(compilation.GetSemanticModel(declarator.SyntaxTree).GetOperation(initializer.Value), depth);
    }

    /// <summary>
    /// Gives a place such as src/Quillory.Game/File.cs:12. Roslyn counts lines from zero, hence the
    /// added one, and the slashes make the text the same on every system.
    /// </summary>
    private string PlaceOf(SyntaxNode node)
    {
        var line = node.GetLocation().GetLineSpan();
        var file = root.Length > 0 ? Path.GetRelativePath(root, line.Path) : line.Path;
        return $"{file.Replace(Path.DirectorySeparatorChar, '/')}:{line.StartLinePosition.Line + 1}";
    }
}
