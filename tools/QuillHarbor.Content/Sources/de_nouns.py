"""German nouns from OpenThesaurus (mythes format): the single-word capitalised
terms of its synonym sets, leaving out the sets whose broader term names a kind
of place or person (a city, a country, a first name ...), whose members are names;
a term also found in such a set stays only when three other sets hold it too
(Erde is a planet's name and the soil).
Also the capitalised entries of the German hunspell dictionary (igerman98) whose
affix flags give them a noun's plural or compound forms: names there take only
the genitive -s (S) or M, and j also marks countries, so an entry with any other
suffix flag (upper case, or the plural flags p, q, e, g) is a noun.
usage: de_nouns.py th_de_DE_v2.dat de_DE.dic > nouns.txt"""
import re, sys
NAME_KINDS = {
    'Stadt', 'Hauptstadt', 'Großstadt', 'Metropole', 'Millionenstadt', 'Kleinstadt', 'Weltstadt',
    'Staat', 'Bundesland', 'Freistaat', 'Kanton', 'Provinz', 'Stadtteil', 'Stadtstaat',
    'Vorname', 'Männername', 'Frauenname', 'Familienname', 'Nachname', 'Eigenname',
    'Fluss', 'Gebirge', 'Insel', 'Kontinent', 'Planet', 'Sternbild', 'Marke', 'Automarke',
}
word = re.compile(r'^[A-ZÄÖÜ][a-zäöüß]+$')
OTHER_SETS_FOR_NAMES = 3
names, seen = set(), set()
sets_of = {}
for line in open(sys.argv[1], encoding='utf-8'):
    if not line.startswith('-|') or line in seen:
        continue
    seen.add(line)
    terms = line.rstrip('\n').split('|')[1:]
    broader = {re.sub(r'\s*\(.*', '', t) for t in terms if '(Oberbegriff)' in t}
    naming = bool(broader & NAME_KINDS) or any('Eigenname' in t for t in terms)
    for t in terms:
        if '(Oberbegriff)' in t or '(Unterbegriff)' in t:
            continue
        t = re.sub(r'\s*\(.*', '', t).strip()
        if not word.match(t):
            continue
        if naming:
            names.add(t)
        else:
            sets_of[t] = sets_of.get(t, 0) + 1
nouns = {n for n in sets_of if n not in names or sets_of[n] >= OTHER_SETS_FOR_NAMES}
NAME_FLAGS = set('SM')
PLURAL_FLAGS = set('pqeg')
for line in open(sys.argv[2], encoding='iso-8859-1' if 'ISO8859' in open(sys.argv[2].replace('.dic', '.aff'), encoding='latin-1').read(200) else 'utf-8'):
    entry, _, flags = line.strip().partition('/')
    if word.match(entry) and any((f.isupper() and f not in NAME_FLAGS) or f in PLURAL_FLAGS for f in flags):
        nouns.add(entry)
for n in sorted(nouns):
    print(n)
