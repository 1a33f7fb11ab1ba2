/*
 * Installs the typeface while the art bakes. Exits with 2 for wrong arguments, 1 if a picture
 * failed, otherwise 0.
 */
using Quillorant.Bake;

if (args is not [var artFolder, var contentOutput])
{
    Console.Error.WriteLine("Usage: bake <art folder> <content folder of the program>");
    return 2;
}

var typeface = Task.Run(() => Typeface.Install(Path.Combine(contentOutput, "typeface")));
bool allBaked = Art.BakeAll(artFolder, Path.Combine(contentOutput, "baked"));
typeface.Wait();
return allBaked ? 0 : 1;
