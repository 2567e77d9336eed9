// Typed texts and the GeoNames id of the place each must bring first (check-places.js fails the
// build if one does not): the names people write at home, in their own scripts, old names and
// exonyms, and names with their state or province code. Our own table.
'use strict';

module.exports = [
  // endonyms and other languages' names of large cities
  ['Warszawa', '756135', 'Warsaw, Poland'],
  ['Den Haag', '2747373', 'The Hague, Netherlands'],
  ['Den Bosch', '2747351', "'s-Hertogenbosch, Netherlands"],
  ['München', '2867714', 'Munich, Germany'],
  ['Milano', '3173435', 'Milan, Italy'],
  ['Venezia', '3164603', 'Venice, Italy'],
  ['Napoli', '3172394', 'Naples, Italy'],
  ['Torino', '3165524', 'Turin, Italy'],
  ['Firenze', '3176959', 'Florence, Italy'],
  ['Bruxelles', '2800866', 'Brussels, Belgium'],
  ['København', '2618425', 'Copenhagen, Denmark'],
  ['Praha', '3067696', 'Prague, Czechia'],
  ['Wien', '2761369', 'Vienna, Austria'],
  ['Genf', '2660646', 'Geneva, Switzerland'],
  ['Beograd', '792680', 'Belgrade, Serbia'],
  ['Bucureşti', '683506', 'Bucharest, Romania'],
  ['Lisboa', '2267057', 'Lisbon, Portugal'],
  ['Ciudad de México', '3530597', 'Mexico City, Mexico'],
  ['Thành phố Hồ Chí Minh', '1566083', 'Ho Chi Minh City, Vietnam'],
  ['Helsingfors', '658225', 'Helsinki, Finland'],
  ['Wilno', '593116', 'Vilnius, Lithuania'],
  ['Moskau', '524901', 'Moscow, Russia'],
  ['Gothenburg', '2711537', 'Göteborg, Sweden'],
  ['Nuremberg', '2861650', 'Nürnberg, Germany'],
  // other scripts
  ['Москва', '524901', 'Moscow, Russia'],
  ['Санкт-Петербург', '498817', 'Saint Petersburg, Russia'],
  ['Київ', '703448', 'Kyiv, Ukraine'],
  ['Αθήνα', '264371', 'Athens, Greece'],
  ['東京都', '1850147', 'Tokyo, Japan'],
  ['北京市', '1816670', 'Beijing, China'],
  ['서울특별시', '1835848', 'Seoul, South Korea'],
  ['ムンバイ', '1275339', 'Mumbai, India'],
  ['مومباي', '1275339', 'Mumbai, India'],
  ['القاهرة', '360630', 'Cairo, Egypt'],
  ['תל אביב', '293397', 'Tel Aviv, Israel'],
  // old names
  ['Bombay', '1275339', 'Mumbai, India'],
  ['Madras', '1264527', 'Chennai, India'],
  ['Calcutta', '1275004', 'Kolkata, India'],
  ['Leningrad', '498817', 'Saint Petersburg, Russia'],
  ['Pressburg', '3060972', 'Bratislava, Slovakia'],
  ['Lemberg', '702550', 'Lviv, Ukraine'],
  ['Reval', '588409', 'Tallinn, Estonia'],
  ['Tiflis', '611717', 'Tbilisi, Georgia'],
  ['Rangun', '1298824', 'Yangon, Myanmar'],
  ['Peking', '1816670', 'Beijing, China'],
  // a town of that very name before a city that once had it
  ['Salisbury', '2638664', 'Salisbury, England'],
  // state and province codes, whole words after the name
  ['Austin TX', '4671654', 'Austin, Texas'],
  ['Portland OR', '5746545', 'Portland, Oregon'],
  ['Springfield IL', '4250542', 'Springfield, Illinois'],
  ['Kansas City MO', '4393217', 'Kansas City, Missouri'],
  ['paris tx', '4717560', 'Paris, Texas'],
  ['paris t', '2988507', 'Paris, France (half a code is no code)'],
  ['Toronto ON', '6167865', 'Toronto, Ontario'],
  ['London ON', '6058560', 'London, Ontario'],
  ['Richmond BC', '6122085', 'Richmond, British Columbia'],
  ['Halifax NS', '6324729', 'Halifax, Nova Scotia'],
  ['Perth WA', '2063523', 'Perth, Western Australia'],
  ['Sydney NSW', '2147714', 'Sydney, New South Wales'],
  ['Hobart TAS', '2163355', 'Hobart, Tasmania'],
  ['Canberra ACT', '2172517', 'Canberra, Australian Capital Territory'],
  // a city before the districts of another city that bear its name
  ['Retiro', '3670849', 'Retiro, Colombia (not the districts of Madrid and Buenos Aires)'],
  ['Zürich', '2657896', 'Zürich, Switzerland (not Zürich (Kreis 11))'],
  // a district once the typing goes past its city's name
  ['Zürich Kreis 11', '6295533', 'Zürich (Kreis 11), Switzerland'],
  // a word inside another language's name is no match
  ['Tokyo', '1850147', 'Tokyo, Japan (not Koror Town, "Little Tokyo")'],
];
